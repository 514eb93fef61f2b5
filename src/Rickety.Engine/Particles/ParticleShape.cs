namespace Rickety.Engine.Particles;

/// <summary>What one particle looks like.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    Triangle,

    /// <summary>A line stretched along the particle's motion (air, spray, sparks).</summary>
    Streak,
}
