/*
 * Keeps running routines in one list and moves each forward when the wait it last yielded is over.
 * Start runs a body at once to its first wait; later the three Run methods pass over the list,
 * IsReady picks the routines due in that phase, and Step resumes them until Wait records a new
 * wait. Stopping only marks a routine done, and done routines leave the list at the end of the
 * frame, after that phase's pass, so indexes hold while a pass runs.
 */
using System.Collections;

namespace Rickety.Engine.Routines;

/// <summary>
/// Resumes routines at the points of the frame they wait for: after each fixed step's updates, after the
/// frame's updates (next frame, timed and conditional waits) and at the end of the frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Coroutine> _routines = new();
    private readonly Clock _clock;
    private bool _needsSweep;

    internal RoutineScheduler(Clock clock) => _clock = clock;

    internal Coroutine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Coroutine(owner, body);
        // A refused routine is handed back already done and never listed, so another routine that
        // yields it goes on at once.
        if (!owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Routine not started: '{owner.gameObject.name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first step, so a StopAll called from inside the body already finds it.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>
    /// Leaves the list alone, which lets StopAll and StopAllOnObject call it while they enumerate
    /// that list.
    /// </summary>
    internal void Stop(Coroutine routine)
    {
        if (routine.IsDone)
            return;
        routine.IsDone = true;
        _needsSweep = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
                Stop(r);
        }
    }

    /// <summary>
    /// Matches routines owned by any component of this very object; those on child objects are not
    /// touched.
    /// </summary>
    internal void StopAllOnObject(GameObject go)
    {
        foreach (var r in _routines)
        {
            if (!r.IsDone && ReferenceEquals(r.Owner.gameObject, go))
                Stop(r);
        }
    }

    internal void RunFixed() => Run(WaitPhase.Fixed);

    internal void RunFrame() => Run(WaitPhase.Frame);

    internal void RunEndOfFrame()
    {
        Run(WaitPhase.EndOfFrame);
        if (_needsSweep)
        {
            _needsSweep = false;
            _routines.RemoveAll(static r => r.IsDone);
        }
    }

    private enum WaitPhase
    {
        Fixed,
        Frame,
        EndOfFrame,
    }

    private void Run(WaitPhase phase)
    {
        // Routines started during this pass already took their first step; they wait for the next pass.
        var count = _routines.Count;
        // An index loop, since a step may start routines and so add to the list, which would break
        // a foreach.
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsReady(r, phase))
                Step(r);
        }
    }

    /// <summary>
    /// The phase arm stands before the rest, so conditions are called in the frame pass only. The
    /// 1e-9 absorbs rounding in the clock sums. A routine waiting on another resumes in the same
    /// pass if the other ended earlier in the list, otherwise a frame later.
    /// </summary>
    private bool IsReady(Coroutine r, WaitPhase phase) => r.wait switch
    {
        WaitKind.FixedUpdate => phase == WaitPhase.Fixed,
        WaitKind.EndOfFrame => phase == WaitPhase.EndOfFrame,
        _ when phase != WaitPhase.Frame => false,
        WaitKind.NextFrame => true,
        WaitKind.GameTime => _clock.Time + 1e-9 >= r.waitUntilTime,
        WaitKind.RealTime => _clock.UnscaledTime + 1e-9 >= r.waitUntilTime,
        WaitKind.Until => r.waitCondition!(),
        WaitKind.While => !r.waitCondition!(),
        WaitKind.Routine => r.waitRoutine!.IsDone,
        _ => true,
    };

    /// <summary>
    /// The top of the stack is the innermost nested iterator, and it alone advances until it ends.
    /// </summary>
    private void Step(Coroutine r)
    {
        while (!r.IsDone)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine, parents on the stack included; other
                // routines carry on.
                Debug.LogException(e, r.Owner);
                Stop(r);
                return;
            }
            if (r.IsDone)
                return; // the routine stopped itself
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue; // the parent goes on at once
            }
            if (Wait(r, top.Current))
                return;
        }
    }

    /// <summary>Records what the routine waits for; false when it can go on at once (a nested routine was pushed).</summary>
    private bool Wait(Coroutine r, object? instruction)
    {
        // Cleared first so that a finished wait's delegate or routine is not kept referenced.
        r.waitCondition = null;
        r.waitRoutine = null;
        switch (instruction)
        {
            case null:
                r.wait = WaitKind.NextFrame;
                return true;
            // With the clock at 2.0, a wait of 0.5 is due in the first frame pass at 2.5 or later;
            // 0 seconds still waits for a frame pass.
            case WaitForSeconds s:
                r.wait = WaitKind.GameTime;
                r.waitUntilTime = _clock.Time + s.Seconds;
                return true;
            case WaitForSecondsRealtime s:
                r.wait = WaitKind.RealTime;
                r.waitUntilTime = _clock.UnscaledTime + s.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                r.wait = WaitKind.FixedUpdate;
                return true;
            case WaitUntil u:
                // A condition that already holds costs no frame: false sends Step straight round
                // its loop.
                if (u.Condition())
                    return false;
                r.wait = WaitKind.Until;
                r.waitCondition = u.Condition;
                return true;
            case WaitWhile w:
                if (!w.Condition())
                    return false;
                r.wait = WaitKind.While;
                r.waitCondition = w.Condition;
                return true;
            case Coroutine other:
                if (other.IsDone)
                    return false;
                r.wait = WaitKind.Routine;
                r.waitRoutine = other;
                return true;
            case IEnumerator nested:
                r.stack.Push(nested);
                return false;
            // Any other yielded object, such as a number, waits like null.
            default:
                r.wait = WaitKind.NextFrame;
                return true;
        }
    }
}
