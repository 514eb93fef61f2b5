using Rickety.Engine;

namespace Rickety.Play.Replays;

/// <summary>
/// The pose of a track due now: play time since the track began, counted in the track's poses. Play time stops
/// while the play is paused, so a ghost waits with the bike, and runs at the same pace at any display rate.
/// </summary>
internal static class GhostClock
{
    // Time accumulates in floats; a sliver keeps the pose of an exact 60 Hz frame from rounding down to the one before.
    private const float Slack = 0.01f;

    public static int Frame(float since) => (int)MathF.Floor((Time.time - since) * PoseTrack.Rate + Slack);
}
