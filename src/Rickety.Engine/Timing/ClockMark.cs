namespace Rickety.Engine;

/// <summary>A point of game time: the frame clock, the fixed-step clock and the game time waiting for the next fixed step, in seconds.</summary>
/// <param name="Time">Game time of the frame.</param>
/// <param name="FixedTime">Game time of the last fixed step.</param>
/// <param name="Backlog">Game time not yet taken by a fixed step.</param>
public readonly record struct ClockMark(double Time, double FixedTime, double Backlog);
