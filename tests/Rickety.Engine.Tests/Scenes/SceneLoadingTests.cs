/*
 * Checks how scenes are loaded, immediately or in the background, through `SceneManager` and the
 * registry at `fx.Runtime.Scenes`. The callback given to `EngineFixture` builds the starting
 * scene, named "Test", and a target must be registered under its name before it is loaded. A load
 * request only takes effect as frames run, so the tests look at the active scene both before and
 * after stepping.
 */
using Rickety.Engine.Scenes;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        using var fx = new EngineFixture(() =>
        {
            new GameObject("level object");
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
        });
        fx.Runtime.Scenes.Register("Next", () => new GameObject("next object"));
        // Taken before the load because `fx.Scene` follows the active scene and afterwards gives
        // the new one.
        var levelObject = fx.Scene.GetRootGameObjects().Single(g => g.name == "level object");

        SceneManager.LoadScene("Next");
        // The request alone changes nothing; the swap happens within the next frame.
        Assert.Equal("Test", SceneManager.GetActiveScene().name);
        fx.Frame();

        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.True(levelObject.IsDestroyed);
        Assert.NotNull(EngineObject.FindObjectOfType<Transform>());
        Assert.Contains(fx.Runtime.Scenes.Persistent.GetRootGameObjects(), g => g.name == "kept");
        Assert.Contains(fx.Scene.GetRootGameObjects(), g => g.name == "next object");
    }

    [Fact]
    public void An_object_kept_across_loads_while_its_scene_is_built_wakes_with_the_scene_and_once()
    {
        // The journal is shared through the type, so it must be emptied before the fixture builds
        // the scene, or older entries would upset the counts.
        Recorder.Journal.Clear();
        using var fx = new EngineFixture(() =>
        {
            var kept = new GameObject("kept");
            kept.AddComponent<Recorder>().label = "kept";
            EngineObject.DontDestroyOnLoad(kept);
            new GameObject("scene object").AddComponent<Recorder>().label = "scene";
        });
        fx.Runtime.Scenes.Register("Next", () => { });
        SceneManager.LoadScene("Next");
        // The first frame carries out the load and the second runs in the new scene, where a
        // repeated `Awake` or `Start` of the kept object would show as a second entry.
        fx.Frames(2);

        Assert.Equal(1, Recorder.Journal.Count(e => e == "kept.Awake"));
        Assert.Equal(1, Recorder.Journal.Count(e => e == "kept.Start"));
        Assert.Contains("kept.Update", Recorder.Journal);
        // The scene's own objects wake first, then what the build sent across.
        Assert.True(Recorder.Journal.IndexOf("scene.Awake") < Recorder.Journal.IndexOf("kept.Awake"));
    }

    /// <summary>
    /// Six frames are enough for progress to take at least three different values and settle at
    /// 0.9. With activation held back, the old scene stays active and `isDone` stays false; once
    /// allowed, a single frame finishes the load and takes progress to 1.
    /// </summary>
    [Fact]
    public void A_background_load_rises_over_several_frames_and_holds_at_0_9_until_allowed()
    {
        using var fx = new EngineFixture();
        fx.Runtime.Scenes.Register("Next", () => new GameObject("next object"));
        var op = SceneManager.LoadSceneAsync("Next")!;
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            fx.Frame();
            seen.Add(op.progress);
        }
        Assert.True(seen.Distinct().Count() >= 3, $"progress should rise over frames: {string.Join(", ", seen)}");
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.isDone);
        Assert.Equal("Test", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        fx.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(false)] // loaded at the end of the frame
    [InlineData(true)] // loaded in the background, activated once ready
    public void Every_load_logs_one_line_once_the_scene_is_built(bool background)
    {
        using var fx = new EngineFixture();
        fx.Runtime.Scenes.Register("Next", () => new GameObject("next object"));
        if (background)
            SceneManager.LoadSceneAsync("Next");
        else
            SceneManager.LoadScene("Next");

        // The two kinds of load need different numbers of frames, so the test waits for the name
        // to change, with 10 as the limit.
        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == "Next", 10));
        // Extra frames give a duplicate log line time to appear, which `Assert.Single` would then
        // reject.
        fx.Frames(3);

        Assert.Single(fx.Log, l => l.Text == "Scene Next loaded" && l.Level == LogLevel.Info);
    }

    /// <summary>
    /// Neither call throws for an unregistered name: the background form returns null, the error
    /// goes to the log, and the current scene stays active after a frame.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_refused_with_a_clear_message()
    {
        using var fx = new EngineFixture();
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        fx.Frame();
        Assert.Equal("Test", SceneManager.GetActiveScene().name);
        Assert.Contains(fx.Errors, e => e.Contains("'Nowhere' does not exist", StringComparison.Ordinal));
    }
}
