using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Menus.Home;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Home;

/// <summary>
/// The home scene as the game registers it, on a headless engine at a chosen frame rate, with empty stand-ins
/// for the screens it leads to. <see cref="Tap"/> presses and lets go over a button, as a player's finger does.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    private static readonly string[] Screens = [GameScenes.Character, GameScenes.Setting, GameScenes.Achievements, GameScenes.DailyGift];

    /// <param name="extraScenes">Scenes registered beside the game's before home is built, as the desktop registers its developer scenes.</param>
    public HomeFixture(int framesPerSecond = 60, params string[] extraScenes)
    {
        Game = new GameFixture();
        Game.Host.FrameLength = 1.0 / framesPerSecond;
        foreach (var name in Screens.Concat(extraScenes))
            Game.Runtime.Scenes.Register(name, () => new GameObject("In " + name));
        Game.Runtime.Scenes.LoadNow(GameScenes.Home);
        View = EngineObject.FindObjectOfType<HomeView>()!;
    }

    public GameFixture Game { get; }

    public HomeView View { get; }

    /// <summary>The player's progress; changes made before the first frame are what the view finds.</summary>
    public DataPlayerManifest Progress => DataPlayer.Current!.dataPlayerManifest!;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => Game.Log;

    public void Frame() => Game.Frame();

    public void Frames(int count) => Game.Frames(count);

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Game.RunUntil(condition, maxFrames);

    /// <summary>Runs until the riders have crashed and the slow motion has settled.</summary>
    public void RunToSlowMotion() => Assert.True(RunUntil(() => View.Slow && Time.timeScale == HomeView.SlowestTimeScale), "the show never reached its slow motion");

    /// <summary>A press over the middle of the button one frame, the release the next.</summary>
    public void Tap(Button button)
    {
        var input = Game.Runtime.Input;
        input.PointerPosition = PointOf(button);
        input.SetButton(0, true);
        Frame();
        input.SetButton(0, false);
        Frame();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The button's middle in canvas units from the lower-left corner, on a screen canvas or one in front of a camera.</summary>
    private static Vector2 PointOf(Button button)
    {
        var canvas = button.GetComponentInParent<Canvas>()!;
        var middle = ((RectTransform)button.transform).WorldRect().center;
        var local = Vector3.Transform(new Vector3(middle, 0), canvas.rectTransform.worldToLocalMatrix);
        return new Vector2(local.X, local.Y) + canvas.size / 2;
    }
}
