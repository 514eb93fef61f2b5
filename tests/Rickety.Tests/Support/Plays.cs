using System.Numerics;
using Rickety.App;
using Rickety.Content;
using Rickety.Data;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Play;

namespace Rickety.Tests.Support;

/// <summary>Opens the play scene as the game builds it, and drives its screen with the pointer.</summary>
public static class Plays
{
    /// <summary>
    /// A play opened on its own (as <c>--scene GamePlay</c> does), two frames in; <paramref name="before"/> sees
    /// the level catalogue the play reads before the play scene opens.
    /// </summary>
    public static GameFixture Open(out GameManager game, string? dataPath = null, LaunchOptions? launch = null, Action<LevelManifest>? before = null)
    {
        var fx = new GameFixture(dataPath: dataPath, launch: launch);
        before?.Invoke(Rickety.Engine.Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!);
        fx.Runtime.Scenes.LoadNow("GamePlay");
        fx.Frames(2);
        game = GameManager.Instance!;
        return fx;
    }

    public static DataPlayer Data => AllManage.Instance!.dataPlayer!;

    /// <summary>Selects a level and plays it afresh, two frames in.</summary>
    public static GameManager Replay(this GameFixture fx, int level)
    {
        Data.dataPlayerManifest!.SetSelectMap(level);
        SceneManager.LoadScene("GamePlay");
        fx.Frames(3);
        return GameManager.Instance!;
    }

    /// <summary>An element's centre in window pixels (y up): a screen canvas's world units are window pixels.</summary>
    public static Vector2 CentreOf(RectTransform element) => element.WorldRect().center;

    /// <summary>Presses and releases the pointer on an element's centre, a frame each.</summary>
    public static void Click(this GameFixture fx, RectTransform element)
    {
        var input = fx.Runtime.Input;
        input.PointerPosition = CentreOf(element);
        input.SetButton(0, true);
        fx.Frame();
        input.SetButton(0, false);
        fx.Frame();
    }
}
