using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Particles;

/// <summary>One live particle (kept in a fixed array: nothing is allocated while a system runs).</summary>
public struct Particle
{
    /// <summary>Position in world units (in the system's own space when it simulates locally).</summary>
    public Vector2 position;
    /// <summary>Velocity in world units per second.</summary>
    public Vector2 velocity;
    /// <summary>Seconds lived so far.</summary>
    public float age;
    /// <summary>Seconds the particle lives in all.</summary>
    public float lifetime;
    /// <summary>Width in world units, before the size over lifetime is applied.</summary>
    public float size;
    /// <summary>Angle in degrees, counter-clockwise.</summary>
    public float rotation;
    /// <summary>Spin in degrees per second.</summary>
    public float angularVelocity;
    /// <summary>Colour at birth, multiplied by the colour over lifetime.</summary>
    public Color color;
}
