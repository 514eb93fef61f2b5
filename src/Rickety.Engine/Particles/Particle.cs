using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Particles;

/// <summary>One live particle (kept in a fixed array: nothing is allocated while a system runs).</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float angularVelocity;
    public Color color;
}
