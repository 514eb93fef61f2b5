using System.Numerics;
using Rickety.Engine;

namespace Rickety.DevScenes.Playground;

/// <summary>Follows a target smoothly, ahead of it in x, at the pose it is drawn at (between physics steps).</summary>
public sealed class PlaygroundCamera : Component
{
    public Transform? target;
    public Vector2 offset = new(4.5f, 2.2f);
    public float sharpness = 4f;
    public float minY = 1.5f;

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        var drawn = EngineRuntime.Current?.PoseSource?.DrawPose(target)?.Translation;
        var p = drawn ?? new Vector2(target.position.X, target.position.Y);
        var goal = new Vector2(p.X + offset.X, MathF.Max(minY, p.Y * 0.6f + offset.Y));
        var here = new Vector2(transform.position.X, transform.position.Y);
        var t = 1 - MathF.Exp(-sharpness * Time.unscaledDeltaTime);
        var next = Vector2.Lerp(here, goal, t);
        transform.position = new Vector3(next, transform.position.Z);
    }
}
