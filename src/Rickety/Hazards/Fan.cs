using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A fan of a fan row; the level data sets its strength and whether it is hidden.</summary>
public class Fan : Component
{
    public float strong = 100;

    /// <summary>The fan's blades and housing are not drawn.</summary>
    public bool isHide;
}
