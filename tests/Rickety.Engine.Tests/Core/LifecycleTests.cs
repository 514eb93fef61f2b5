/*
 * Checks when the engine calls each lifecycle method and in what order. Recorder components write
 * "label.Method" entries to one static journal, which tests clear after setup and compare after
 * stepping frames. Labels matter: an entry carries the label held at the moment of the call, so a
 * label must be set before Awake to appear in it. Several tests use an inactive object or a scene
 * build for that.
 */
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// The journal is static and outlives a test, while xUnit makes a new instance of this class
    /// per test, so clearing here and in Dispose keeps entries from leaking between tests.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => Recorder.Journal.Clear();

    [Fact]
    public void A_new_component_wakes_at_once_and_starts_before_its_first_update()
    {
        using var fx = new EngineFixture();
        // Matches the fixed step to the 1/60 s frame, so one frame brings exactly one FixedUpdate
        // and the journal can be compared exactly.
        Time.fixedDeltaTime = 1f / 60;
        var go = new GameObject("a");
        go.AddComponent<Recorder>().label = "a";
        // Awake and OnEnable run inside AddComponent, before the label was set.
        Assert.Equal([".Awake", ".OnEnable"], Recorder.Journal);
        Recorder.Journal.Clear();
        fx.Frame();
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void Scene_builds_wake_only_after_the_whole_scene_exists()
    {
        // The callback builds the scene inside the fixture's constructor; waking is held back
        // until it returns, so Awake already sees the label set after AddComponent.
        using var fx = new EngineFixture(() =>
        {
            var go = new GameObject("built");
            var r = go.AddComponent<Recorder>();
            r.label = "set-in-scene"; // a template field set after the component was added
        });
        Assert.Equal(["set-in-scene.Awake", "set-in-scene.OnEnable"], Recorder.Journal);
    }

    [Fact]
    public void Awake_waits_for_the_first_activation_and_happens_once()
    {
        using var fx = new EngineFixture();
        var parent = new GameObject("parent");
        // Deactivated before the child exists, so the child is never active until the parent is
        // switched on.
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Recorder>().label = "c";
        Assert.Empty(Recorder.Journal);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // The second activation adds only OnEnable: Awake is not repeated.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], Recorder.Journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        using var fx = new EngineFixture();
        Time.fixedDeltaTime = 1f / 60;
        var go = new GameObject("a");
        // Keeps Awake from running inside AddComponent, so both the label and the disabled flag
        // are in place before the component wakes.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = "a";
        r.enabled = false;
        go.SetActive(true);
        fx.Frames(2);
        Assert.Equal(["a.Awake"], Recorder.Journal);

        r.enabled = true;
        fx.Frame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void An_object_made_during_update_starts_next_frame_and_is_never_called_twice()
    {
        using var fx = new EngineFixture();
        Time.fixedDeltaTime = 1f / 60;
        new GameObject("spawner").AddComponent<Spawner>();
        fx.Frame(); // the spawner makes "late" during this frame's Update
        // Woken inside the spawner's Update, yet given no Start, Update or LateUpdate in that same
        // frame.
        Assert.Equal(["late.Awake", "late.OnEnable"], Recorder.Journal.Where(e => e.StartsWith("late", StringComparison.Ordinal)));
        Recorder.Journal.Clear();
        fx.Frame();
        Assert.Equal(["late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_disables_then_destroys_once()
    {
        using var fx = new EngineFixture();
        var victim = new GameObject("victim");
        victim.AddComponent<Recorder>().label = "v";
        var child = new GameObject("child", victim.transform);
        child.AddComponent<Recorder>().label = "child";
        fx.Frame();
        Recorder.Journal.Clear();

        EngineObject.Destroy(victim);
        // A second request before the frame ends must not cause a second OnDestroy.
        EngineObject.Destroy(victim);
        Assert.False(victim.IsDestroyed);
        fx.Frame();
        Assert.True(victim.IsDestroyed);
        // The variable still holds a reference, but a destroyed object compares equal to null.
        Assert.True(victim == null);
        Assert.Equal(1, Recorder.Journal.Count(e => e == "v.OnDestroy"));
        Assert.Equal(1, Recorder.Journal.Count(e => e == "child.OnDestroy"));
        Assert.True(Recorder.Journal.IndexOf("v.OnDisable") < Recorder.Journal.IndexOf("v.OnDestroy"));
        Recorder.Journal.Clear();
        fx.Frame();
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_time()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        // 0.5 s is 30 frames. Checking at 29 and then 31 avoids depending on rounding at the exact
        // frame.
        fx.Frames(29);
        Assert.False(go.IsDestroyed);
        fx.Frames(2);
        Assert.True(go.IsDestroyed);

        var paused = new GameObject("paused");
        EngineObject.Destroy(paused, 0.1f);
        Time.timeScale = 0;
        // Ten times the 6 frames the delay would need, but with time scale 0 no game time passes.
        fx.Frames(60);
        Assert.False(paused.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_reactivating_enables_them()
    {
        using var fx = new EngineFixture();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.transform);
        var leaf = new GameObject("leaf", mid.transform);
        leaf.AddComponent<Recorder>().label = "leaf";
        fx.Frame();
        Recorder.Journal.Clear();

        root.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        // Switching off an ancestor changes activeInHierarchy only; the leaf keeps its own flag,
        // which is why it returns with the root.
        Assert.True(leaf.activeSelf);
        fx.Frame();
        root.SetActive(true);
        // The frame run while inactive adds no updates, and coming back brings no second Awake.
        Assert.Equal(["leaf.OnDisable", "leaf.OnEnable"], Recorder.Journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_object_disables()
    {
        using var fx = new EngineFixture();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("moved");
        go.AddComponent<Recorder>().label = "m";
        go.transform.SetParent(hidden.transform);
        Assert.False(go.activeInHierarchy);
        // Only the last entry is checked, because Awake and OnEnable were logged when the
        // component was added.
        Assert.Equal("m.OnDisable", Recorder.Journal[^1]);
    }

    private sealed class Spawner : Component
    {
        /// <summary>
        /// Limits the spawner to one object; without it each frame's Update would make another.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            _done = true;
            new GameObject("late").AddComponent<LateRecorder>();
        }
    }

    private sealed class LateRecorder : Recorder
    {
        /// <summary>
        /// Set in the constructor because Awake runs inside AddComponent, before a caller could
        /// assign the label.
        /// </summary>
        public LateRecorder() => label = "late";
    }
}
