using System.Numerics;
using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Services.Store;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Character;

/// <summary>
/// Drives the character screen as a player does, headless at 1920 × 1080 (canvas units are pixels): taps and
/// drags with the pointer, turns of the wheel and key presses, each taking frames.
/// </summary>
internal sealed class CharacterScreen : IDisposable
{
    private CharacterScreen(GameFixture fx) => Fx = fx;

    public GameFixture Fx { get; }

    public UISelectCharacter Strip => EngineObject.FindObjectOfType<UISelectCharacter>()!;

    public PopupManage Popups => SelectCharacterManage.instance!.popupManage!;

    public DataPlayerManifest Progress => AllManage.Instance!.dataPlayer!.dataPlayerManifest!;

    public Rickety.Data.Character[] Roster => AllManage.Instance!.dataPlayer!.characterManifest!.characters;

    /// <summary>
    /// Starts the game with its app-wide frame (and whatever <paramref name="services"/> adds), lets
    /// <paramref name="before"/> change the player's data once it is read, then opens the screen from <paramref name="from"/>.
    /// </summary>
    public static CharacterScreen Open(Action<CharacterScreen>? before = null, Action? services = null, string? from = null)
    {
        var fx = new GameFixture(() =>
        {
            AppFrame.Build();
            services?.Invoke();
        });
        var screen = new CharacterScreen(fx);
        // A scene of its own name stands in for the map screen, so that going on to it can be seen.
        fx.Runtime.Scenes.Register("SelectMap", () => new GameObject("Map"));
        fx.Frame();
        before?.Invoke(screen);
        fx.Runtime.Scenes.LoadNow(from ?? "Character");
        fx.Frames(4);
        return screen;
    }

    public void Dispose() => Fx.Dispose();

    /// <summary>The store connection the start scene makes, kept across scenes.</summary>
    public static void Store()
    {
        var store = new GameObject("Store");
        store.AddComponent<PurchaseController>();
        EngineObject.DontDestroyOnLoad(store);
    }

    /// <summary>The store connection is static (it outlives scenes); each test starts without one.</summary>
    public static void ForgetStore()
    {
        PurchaseController.m_StoreController = null;
        PurchaseController.m_StoreExtensionProvider = null;
        PurchaseController.onBuySuccess = null;
    }

    /// <summary>Runs until the loading screen has brought in <paramref name="scene"/> and gone.</summary>
    public bool Arrives(string scene)
        => Fx.RunUntil(() => Fx.Runtime.Scenes.ActiveScene.name == scene && !AllManage.Instance!.uILoading!.gameObject.activeSelf, 600);

    /// <summary>The card of catalogue index <paramref name="index"/> on the strip.</summary>
    public UIContentCharacter Card(int index)
        => Strip.content!.Children.Select(c => c.GetComponent<UIContentCharacter>()).First(c => c != null && c.indexCharacter == index)!;

    /// <summary>The strip entry under the view's centre.</summary>
    public Transform Centred => Strip.content!.GetChild(Strip.curSelect + 1);

    public void Tap(Component target) => Tap(PointOf((RectTransform)target.transform));

    public void Tap(Vector2 point)
    {
        var input = Fx.Runtime.Input;
        input.PointerPosition = point;
        input.SetButton(0, true);
        Fx.Frame();
        input.SetButton(0, false);
        Fx.Frame();
    }

    /// <summary>Drags across the strip, then holds still a moment before letting go.</summary>
    public void Drag(float fromX, float toX, float y = 500, int steps = 10)
    {
        var input = Fx.Runtime.Input;
        input.PointerPosition = new Vector2(fromX, y);
        input.SetButton(0, true);
        Fx.Frame();
        for (var i = 1; i <= steps; i++)
        {
            input.PointerPosition = new Vector2(fromX + (toX - fromX) * i / steps, y);
            Fx.Frame();
        }
        Fx.Frames(30);
        input.SetButton(0, false);
        Fx.Frame();
    }

    /// <summary>Turns the wheel over the strip; a turn toward the player (negative) brings later cards in.</summary>
    public void Wheel(float notches)
    {
        var input = Fx.Runtime.Input;
        input.PointerPosition = new Vector2(960, 500);
        input.ScrollDelta = new Vector2(0, notches);
        Fx.Frame();
    }

    public void Press(Key key)
    {
        Fx.Runtime.Input.SetKey(key, true);
        Fx.Frame();
        Fx.Runtime.Input.SetKey(key, false);
        Fx.Frame();
    }

    public bool Shown(string popup) => Popups.GetPopup(popup) is { activeSelf: true };

    /// <summary>The centre of an element in window pixels (origin bottom left).</summary>
    public static Vector2 PointOf(RectTransform rt)
    {
        var canvas = rt.GetComponentInParent<Canvas>()!.transform;
        var world = Vector3.Transform(new Vector3(rt.rect.center, 0), rt.localToWorldMatrix);
        var local = Vector3.Transform(world, canvas.worldToLocalMatrix);
        return new Vector2(local.X + 960, local.Y + 540);
    }
}
