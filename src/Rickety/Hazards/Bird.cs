using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A bird; the level data says which way it flies off.</summary>
public class Bird : Component
{
    /// <summary>The bird flies toward decreasing x.</summary>
    public bool isFlyLeft;
}
