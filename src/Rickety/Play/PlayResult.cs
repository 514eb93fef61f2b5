namespace Rickety.Play;

/// <summary>What a headless play of one level ended with; written as JSON by the play runner.</summary>
/// <remarks>
/// <c>bodyHash</c> sums up the pose of every rigid body when the run stopped: two runs of one script agree on it.
/// <c>finishTime</c> is the seconds from the first input to the finish line, to the hundredth (null without a finish).
/// <c>distance</c> is how far the vehicle got: its furthest x past the spawn point as a share of the way to the
/// finish line (1 once won; 0 when the level has no finish or no vehicle came), so a failed run still says how close it came.
/// </remarks>
public sealed record PlayResult(int level, bool won, int numberStar, int countTime, bool dead, bool ended, int frames, int goldBefore, int goldAfter, string bodyHash,
    float distance = 0)
{
    public float? finishTime { get; init; }

    /// <summary>For a replay: whether it ended as recorded (win, finish time and body hash); null for a live play.</summary>
    public bool? replayReproduced { get; init; }

    /// <summary>For a replay: the build that recorded it.</summary>
    public string? replayBuild { get; init; }

    /// <summary>For a replay: it was recorded by another build than the one that played it.</summary>
    public bool? replayFromOtherBuild { get; init; }
}
