namespace Rickety.Play;

/// <summary>What a headless play of one level ended with; written as JSON by the play runner.</summary>
/// <remarks>
/// <c>bodyHash</c> sums up the pose of every rigid body when the run stopped: two runs of one script agree on it.
/// <c>distance</c> is how far the vehicle got: its furthest x past the spawn point as a share of the way to the
/// finish line (1 once won; 0 when the level has no finish or no vehicle came), so a failed run still says how close it came.
/// <c>played</c> is the level actually played: the last level with a map when <c>level</c> has none.
/// </remarks>
public sealed record PlayResult(int level, bool won, int numberStar, int countTime, bool dead, bool ended, int frames, int goldBefore, int goldAfter, string bodyHash,
    float distance = 0, int played = 0);
