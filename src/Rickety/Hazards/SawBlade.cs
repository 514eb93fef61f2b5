using System.Numerics;
using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A saw blade; the level data gives its path, visited in order (world points).</summary>
public class SawBlade : Component
{
    public Vector2[] listMove = [];
}
