/*
 * Exercises coroutines by starting iterators on a `Host` component and stepping an `EngineFixture`
 * frame by frame, then checking what has run. Each test creates its fixture before any game object
 * and disposes it at the end. The iterators write to logs or counters shared with the test through
 * closures, so the order of entries shows when the engine resumed them. Most assertions depend on
 * exact frame counts, so adding or removing a `Frame` call changes what is being proved.
 */
using System.Collections;
using Rickety.Engine.Routines;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Routines;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_next_frame()
    {
        using var fx = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<int>();
        host.StartCoroutine(Steps(log));
        // No frame has run yet, so the 1 can come only from `StartCoroutine` itself running the
        // iterator to its first yield.
        Assert.Equal([1], log);
        fx.Frame();
        Assert.Equal([1, 2], log);
        fx.Frame();
        Assert.Equal([1, 2, 3], log);

        static IEnumerator Steps(List<int> log)
        {
            log.Add(1);
            yield return null;
            log.Add(2);
            yield return null;
            log.Add(3);
        }
    }

    /// <summary>
    /// Both waits ask for 0.5 s and see the same frames, so the time scale alone separates them. At
    /// 1/60 s a frame, 40 frames give about 0.67 s of real time but no game time. The game wait
    /// then needs 30 frames, and the 31st leaves room for rounding.
    /// </summary>
    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var fx = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var game = host.StartCoroutine(Wait(new WaitForSeconds(0.5f)));
        var real = host.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f)));
        Time.timeScale = 0;
        fx.Frames(40);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
        Time.timeScale = 1;
        fx.Frames(31);
        Assert.True(game.IsDone);

        static IEnumerator Wait(object instruction)
        {
            yield return instruction;
        }
    }

    [Fact]
    public void End_of_frame_and_fixed_update_waits_resume_at_their_points_of_the_frame()
    {
        using var fx = new EngineFixture();
        // One fixed step per frame is what makes three frames give three ticks below; another step
        // length would change that count.
        Time.fixedDeltaTime = 1f / 60;
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        host.onLateUpdate = () => log.Add("late");
        host.StartCoroutine(EndOfFrame(log));
        fx.Frame();
        Assert.Equal(["late", "end"], log);

        var fixedSteps = 0;
        host.StartCoroutine(CountFixed(() => fixedSteps++));
        fx.Frames(3);
        Assert.Equal(3, fixedSteps);

        static IEnumerator EndOfFrame(List<string> log)
        {
            yield return new WaitForEndOfFrame();
            log.Add("end");
        }

        static IEnumerator CountFixed(Action tick)
        {
            // The loop never ends by itself, and it yields before ticking, so starting the routine
            // adds nothing to the count.
            while (true)
            {
                yield return new WaitForFixedUpdate();
                tick();
            }
        }
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_waits_on_handles_and_conditions_work()
    {
        using var fx = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        var gate = false;
        // The child starts first and logs "handle:0" at once; the parent then logs "nested:0" as
        // it enters its own copy. That start order also decides who resumes first in the next
        // frame.
        var child = host.StartCoroutine(Child(log, "handle"));
        // The lambda reads the local variable on each call, so setting `gate` to true later is
        // seen by the waiting routine.
        host.StartCoroutine(Parent(log, child, () => gate));
        fx.Frames(3);
        Assert.Equal(["handle:0", "nested:0", "handle:1", "nested:1", "after-nested", "after-handle"], log);
        fx.Frames(2);
        Assert.DoesNotContain("after-gate", log);
        gate = true;
        fx.Frame();
        Assert.Equal("after-gate", log[^1]);

        static IEnumerator Parent(List<string> log, Coroutine child, Func<bool> gate)
        {
            yield return Child(log, "nested");
            log.Add("after-nested");
            // By now the child has already finished, so this also covers waiting on a handle that
            // is done, which must let the parent continue.
            yield return child;
            log.Add("after-handle");
            yield return new WaitUntil(gate);
            log.Add("after-gate");
        }

        static IEnumerator Child(List<string> log, string name)
        {
            log.Add($"{name}:0");
            yield return null;
            log.Add($"{name}:1");
        }
    }

    [Fact]
    public void Routines_stop_when_stopped_or_when_their_object_is_switched_off_or_destroyed()
    {
        using var fx = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var ticks = new int[3];
        var stopped = host.StartCoroutine(Forever(() => ticks[0]++));
        var offed = host.StartCoroutine(Forever(() => ticks[1]++));
        // Stopped before any frame, this routine has reached only its first yield, so its counter
        // must stay 0.
        host.StopCoroutine(stopped);
        fx.Frame();
        host.gameObject.SetActive(false);
        fx.Frames(3);
        // Switching the object on again must not revive the routine: its count stays at the 1 from
        // the single frame before.
        host.gameObject.SetActive(true);
        fx.Frames(3);
        Assert.Equal(0, ticks[0]);
        Assert.Equal(1, ticks[1]);
        Assert.True(offed.IsDone);

        host.StartCoroutine(Forever(() => ticks[2]++));
        host.enabled = false; // disabling the component alone does not stop its routines
        fx.Frame();
        Assert.Equal(1, ticks[2]);
        // Destruction does not take hold at once: the routine ticks one more time, from 1 to 2,
        // and the remaining frames add nothing.
        EngineObject.Destroy(host.gameObject);
        fx.Frames(3);
        Assert.Equal(2, ticks[2]);

        static IEnumerator Forever(Action tick)
        {
            while (true)
            {
                yield return null;
                tick();
            }
        }
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        using var fx = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var routine = host.StartCoroutine(Throws());
        fx.Frame();
        Assert.True(routine.IsDone);
        Assert.Contains(fx.Errors, e => e.Contains("boom", StringComparison.Ordinal));

        static IEnumerator Throws()
        {
            // Yielding first moves the throw out of `StartCoroutine` and into the frame, where the
            // engine has to catch it.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Host : Component
    {
        public Action? onLateUpdate;

        protected internal override void LateUpdate() => onLateUpdate?.Invoke();
    }
}
