using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Services.Store;
using Rickety.Testing;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Character;

/// <summary>
/// The character screen on the menus' headless game, driven as a player does: taps and drags with the pointer,
/// turns of the wheel and key presses, each taking frames (canvas units are pixels).
/// </summary>
internal sealed class CharacterScreen : IDisposable
{
    private readonly TempFolder _folder = new();

    private CharacterScreen() => Menu = new MenuScreen(_folder.Path);

    public MenuScreen Menu { get; }

    public GameFixture Fx => Menu.Game;

    public UISelectCharacter Strip => MenuScreen.Find<UISelectCharacter>();

    public PopupManage Popups => SelectCharacterManage.instance!.popupManage!;

    /// <summary>
    /// Starts the game with its app frame, adds what <paramref name="services"/> makes (kept across scenes), lets
    /// <paramref name="before"/> change the player's records, then opens the screen, or <paramref name="from"/>.
    /// </summary>
    public static CharacterScreen Open(Action<CharacterScreen>? before = null, Action? services = null, string from = GameScenes.Character)
    {
        var screen = new CharacterScreen();
        // A scene of its own name stands in for the map screen, so that going on to it can be seen.
        screen.Fx.Runtime.Scenes.Register(GameScenes.SelectMap, () => new GameObject("Map"));
        services?.Invoke();
        before?.Invoke(screen);
        screen.Menu.Open(from);
        return screen;
    }

    /// <summary>The store connection the start scene makes, kept across scenes.</summary>
    public static void Store() => EngineObject.DontDestroyOnLoad(new GameObject("Store").AddComponent<PurchaseController>());

    /// <summary>The card of catalogue index <paramref name="index"/> on the strip.</summary>
    public UIContentCharacter Card(int index)
        => Strip.content!.Children.Select(c => c.GetComponent<UIContentCharacter>()).First(c => c != null && c.indexCharacter == index)!;

    /// <summary>The strip entry under the view's centre.</summary>
    public Transform Centred => Strip.content!.GetChild(Strip.curSelect + 1);

    /// <summary>A quick tap on the middle of an element: pressed and released, nothing waited for.</summary>
    public void Tap(Component target)
    {
        var at = PointOf(target);
        Fx.Click(at.X, at.Y);
    }

    /// <summary>Drags across the strip, then holds still a moment before letting go.</summary>
    public void Drag(float fromX, float toX, float y = 500, int steps = 10)
    {
        Fx.Press(fromX, y);
        for (var i = 1; i <= steps; i++)
            Fx.MoveTo(fromX + (toX - fromX) * i / steps, y);
        Fx.Frames(30);
        Fx.Release(toX, y);
    }

    /// <summary>Turns the wheel over the strip; a turn toward the player (negative) brings later entries in.</summary>
    public void Wheel(float notches) => Fx.Wheel(960, 500, notches);

    public void Press(Key key) => Menu.Press(key);

    public bool Shown(string popup) => Popups.GetPopup(popup) is { activeSelf: true };

    /// <summary>Runs until the loading screen has brought in <paramref name="scene"/> and gone.</summary>
    public bool Arrives(string scene)
        => Fx.RunUntil(() => Menu.ActiveScene == scene && !AllManage.Instance!.uILoading!.gameObject.activeSelf, 600);

    public static Vector2 PointOf(Component target) => ((RectTransform)target.transform).WorldRect().center;

    public void Dispose()
    {
        Menu.Dispose();
        _folder.Dispose();
    }
}
