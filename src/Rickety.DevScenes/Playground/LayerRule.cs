using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.DevScenes.Playground;

/// <summary>
/// Switches collisions between two layers off while this component is enabled and back on when it goes
/// (with its scene): the collision matrix belongs to the running engine, not to one scene.
/// </summary>
public sealed class LayerRule : Component
{
    public int layerA;
    public int layerB;

    protected override void OnEnable() => Physics2D.IgnoreLayerCollision(layerA, layerB, true);

    protected override void OnDisable() => Physics2D.IgnoreLayerCollision(layerA, layerB, false);
}
