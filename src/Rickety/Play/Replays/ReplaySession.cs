using Rickety.Engine;

namespace Rickety.Play.Replays;

/// <summary>
/// The replay the next play is to be, and the one being played now. Arming a replay points its input script at the
/// next frame (the play's first) and holds the keys the recorded play began with, so their presses are not new.
/// </summary>
public static class ReplaySession
{
    private static EngineRuntime? _runtime;
    private static Replay? _armed;
    private static WatchReturn? _armedReturn;
    private static Replay? _playing;
    private static WatchReturn? _returning;

    /// <summary>The replay of the play under way; null in an ordinary play.</summary>
    public static Replay? Playing => Current(out _) ? _playing : null;

    /// <summary>The way back from a watch that the play under way was built for; null for any other play.</summary>
    public static WatchReturn? Returning => Current(out _) ? _returning : null;

    /// <summary>
    /// Arms <paramref name="replay"/> for the play scene loaded at the end of this frame; <paramref name="script"/> must
    /// feed the engine's input. With <paramref name="back"/> the play is the one a watch goes back to.
    /// </summary>
    public static void Arm(Replay replay, InputScript script, WatchReturn? back = null)
    {
        Current(out var runtime);
        script.FirstFrame = Time.frameCount + 1;
        foreach (var key in replay.HeldKeys)
            runtime.Input.SetKey(key, true);
        _armed = replay;
        _armedReturn = back;
    }

    /// <summary>Called as a play is built: the armed replay becomes the one playing (null for an ordinary play).</summary>
    public static Replay? Begin()
    {
        Current(out _);
        _playing = _armed;
        _returning = _armedReturn;
        _armed = null;
        _armedReturn = null;
        return _playing;
    }

    /// <summary>Forgets a replay of an engine run that is over (tests start many runs in one process).</summary>
    private static bool Current(out EngineRuntime runtime)
    {
        runtime = EngineRuntime.Require();
        if (ReferenceEquals(runtime, _runtime))
            return true;
        _runtime = runtime;
        _armed = _playing = null;
        _armedReturn = _returning = null;
        return false;
    }
}
