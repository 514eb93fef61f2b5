namespace Rickety.Play.Replays;

/// <summary>
/// What the Watch buttons play: the play under way (kept now), else the last play kept. Leaving the watch goes back
/// to the play it was started from, at its result or at its pause. While a replay is watched only its own recorded
/// input reaches the game's buttons, so a Watch pressed then is the recording's, and ignored.
/// </summary>
public static class WatchLast
{
    /// <summary>
    /// Starts watching from the result (<paramref name="atResult"/>) or from the pause; false when there is nothing to
    /// watch (no play has set off yet) or a replay is being watched.
    /// </summary>
    public static bool Start(bool atResult)
    {
        if (ReplayViewer.Watching is not null)
            return false;
        var recorder = PlayRecorder.Current;
        var replay = recorder?.KeepNow() ?? ReplayStore.Last();
        if (replay is null)
            return false;
        ReplayViewer.Watch(replay, recorder?.ReturnPoint(atResult));
        return true;
    }
}
