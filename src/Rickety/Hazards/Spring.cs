using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A spring; the level data sets how hard it throws.</summary>
public class Spring : Component
{
    public float strong = 50;
}
