namespace Rickety.Play.Replays;

/// <summary>
/// What the Watch buttons play: the play under way (kept now), else the last play kept. While a replay is watched
/// only its own recorded input reaches the game's buttons, so a Watch pressed then is the recording's, and ignored.
/// </summary>
public static class WatchLast
{
    /// <summary>Starts watching; false when there is nothing to watch (no play has set off yet) or a replay is being watched.</summary>
    public static bool Start()
    {
        if (ReplayViewer.Watching is not null)
            return false;
        var replay = PlayRecorder.Current?.KeepNow() ?? ReplayStore.Last();
        if (replay is null)
            return false;
        ReplayViewer.Watch(replay);
        return true;
    }
}
