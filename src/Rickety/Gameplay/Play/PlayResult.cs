namespace Rickety.Gameplay.Play;

/// <summary>What a headless play of one level ended with; written as JSON by the play runner.</summary>
public sealed record PlayResult(int level, bool won, int numberStar, int countTime, bool dead, bool ended, int frames, int goldBefore, int goldAfter);
