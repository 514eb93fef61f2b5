using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Hazards.Bridges;

/// <summary>A platform hung on rope joints; its switch lets the ropes go.</summary>
public class BridgeAction : Component
{
    /// <summary>Releases every distance joint in the platform's tree; it then hangs or falls by what is left.</summary>
    public void Active()
    {
        GameSounds.Play("elevator_switch", false);
        foreach (var rope in GetComponentsInChildren<DistanceJoint2D>())
            rope.enabled = false;
    }
}
