namespace Rickety.Engine.Particles;

/// <summary>What one particle looks like.</summary>
public enum ParticleShape
{
    /// <summary>A filled disc.</summary>
    Circle,
    /// <summary>A filled square, turned by the particle's rotation.</summary>
    Square,
    /// <summary>A filled triangle, turned by the particle's rotation.</summary>
    Triangle,

    /// <summary>A line stretched along the particle's motion (air, spray, sparks).</summary>
    Streak,
}
