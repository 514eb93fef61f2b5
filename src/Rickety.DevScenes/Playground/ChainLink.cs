/*
 * When a link's hinge breaks, it raises a count shared by all links, logs the force and makes the
 * sign pop.
 */
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Tweening;

namespace Rickety.DevScenes.Playground;

/// <summary>A link of the hanging chain: when its hinge snaps it says so on the chain's sign.</summary>
public sealed class ChainLink : Component
{
    public TextRenderer? sign;

    public static int Snaps { get; private set; }

    /// <summary>
    /// The count is static and outlives a scene, so waking links set it back to 0.
    /// </summary>
    protected override void Awake() => Snaps = 0;

    protected override void OnJointBreak2D(Joint2D joint)
    {
        Snaps++;
        Debug.Log($"Chain snapped at {name} (reaction {joint.reactionForce.Length():0} N).");
        if (sign == null)
            return;
        sign.text = Snaps == 1 ? "SNAP!" : $"SNAP x{Snaps}";
        sign.color = Color.Hex("#E63946");
        // Ends the pop of an earlier snap, which would otherwise fight this one over the scale.
        Tweens.Kill(sign.transform);
        sign.transform.localScale = new System.Numerics.Vector3(1.6f, 1.6f, 1);
        Tweens.Scale(sign.transform, 1f, 0.5f).SetEase(Ease.OutBack);
    }
}
