namespace Rickety.Engine.Particles;

/// <summary>Where a particle system's particles live.</summary>
public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the system moves (smoke, blood).</summary>
    World,

    /// <summary>Particles move with the system (a flame on a moving vehicle).</summary>
    Local,
}
