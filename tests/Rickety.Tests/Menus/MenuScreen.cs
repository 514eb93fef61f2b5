using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus;

/// <summary>
/// The game on a headless engine, started on a data folder with the app frame in a first scene, so a test can
/// set the records up before a menu screen opens as it does from home. Clicks go through the pointer, as a
/// player's do (the 1920 × 1080 headless window makes canvas units pixels).
/// </summary>
public sealed class MenuScreen : IDisposable
{
    /// <summary>Frames for a popup or a view to grow in and settle (a quarter second and more).</summary>
    public const int SettleFrames = 30;

    public MenuScreen(string folder, int seed = 0) => Game = new GameFixture(() => AppFrame.Build(), seed, dataPath: folder);

    public GameFixture Game { get; }

    public DataPlayerManifest Progress => AllManage.Instance!.dataPlayer!.dataPlayerManifest!;

    public Rickety.Data.Character[] Characters => AllManage.Instance!.dataPlayer!.characterManifest!.characters;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => Game.Log;

    /// <summary>Loads a registered scene (or builds one) and lets it settle.</summary>
    public void Open(string scene)
    {
        Game.Runtime.Scenes.LoadNow(scene);
        Game.Frames(SettleFrames);
    }

    public void Open(string name, Action build)
    {
        Game.Runtime.Scenes.Register(name, build);
        Open(name);
    }

    public static T Find<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is shown.");

    /// <summary>Presses and releases the pointer on the middle of an element, then lets the result settle.</summary>
    public void Click(Component target)
    {
        var at = ((RectTransform)target.transform).WorldRect().center;
        var input = Game.Runtime.Input;
        input.PointerPosition = at;
        input.SetButton(0, true);
        Game.Frame();
        input.SetButton(0, false);
        Game.Frame();
        Game.Frames(SettleFrames);
    }

    public void Press(Key key)
    {
        Game.Runtime.Input.SetKey(key, true);
        Game.Frame();
        Game.Runtime.Input.SetKey(key, false);
        Game.Frame();
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Game.RunUntil(condition, maxFrames);

    public void Dispose() => Game.Dispose();
}
