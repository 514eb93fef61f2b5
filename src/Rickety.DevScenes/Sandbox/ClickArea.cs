/*
 * Counts and logs clicks inside a rectangle centred on its object, testing them in the object's
 * local space.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;

namespace Rickety.DevScenes.Sandbox;

/// <summary>A rectangle of the world that logs when the pointer clicks inside it, and bounces.</summary>
public sealed class ClickArea : Component
{
    public Vector2 halfSize = Vector2.One;

    public int Clicks { get; private set; }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera)
            return;
        var p = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        // Local space makes the area turn and scale with the object: at scale 0.85 a half-width of
        // 1.6 covers 1.36 in the world.
        var local = transform.InverseTransformPoint(world);
        if (MathF.Abs(local.X) > halfSize.X || MathF.Abs(local.Y) > halfSize.Y)
            return;
        Clicks++;
        Debug.Log($"Sandbox button clicked ({Clicks})");
        // Ends a bounce still running, which would otherwise keep writing the scale.
        Tweens.Kill(transform);
        transform.localScale = new Vector3(0.85f, 0.85f, 1);
        Tweens.Scale(transform, 1f, 0.35f).SetEase(Ease.OutBack);
    }
}
