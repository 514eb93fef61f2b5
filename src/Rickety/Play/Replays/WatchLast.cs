namespace Rickety.Play.Replays;

/// <summary>What the Watch buttons play: the replay being watched again, else the play under way (kept now), else the last play kept.</summary>
public static class WatchLast
{
    /// <summary>Starts watching; false when there is nothing to watch (no play has set off yet).</summary>
    public static bool Start()
    {
        var replay = ReplayViewer.Watching?.Replay ?? PlayRecorder.Current?.KeepNow() ?? ReplayStore.Last();
        if (replay is null)
            return false;
        ReplayViewer.Watch(replay);
        return true;
    }
}
