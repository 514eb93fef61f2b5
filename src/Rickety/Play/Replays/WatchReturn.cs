namespace Rickety.Play.Replays;

/// <summary>
/// Where a watch was started, to go back there once it is left: the play as recorded so far and the frame of it it
/// was at. The play is played again up to that frame (it is deterministic). From the pause it then goes on
/// <see cref="Live"/>, with the player's input, still recording; from the result it stays a replay, so nothing is
/// kept or paid again.
/// </summary>
/// <param name="RacedBest">The best finish the play raced, so its result compares with the same time after a new best was kept.</param>
/// <param name="KeptPath">The recent copy already kept of a live play, replaced by the whole play when it ends.</param>
public sealed record WatchReturn(Replay Play, int Frame, bool Live, float? RacedBest, string? KeptPath);
