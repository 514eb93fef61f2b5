using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A booster; the level data may set how hard it pushes.</summary>
public class Next : Component
{
    public float strong = 50;
}
