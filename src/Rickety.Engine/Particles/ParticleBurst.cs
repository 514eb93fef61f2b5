namespace Rickety.Engine.Particles;

/// <summary><paramref name="count"/> particles at once, <paramref name="time"/> seconds into each cycle of the system.</summary>
/// <param name="time">Seconds into the cycle when the burst fires.</param>
/// <param name="count">Number of particles emitted at once.</param>
public readonly record struct ParticleBurst(float time, int count);
