using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Vehicle.Cameras;

/// <summary>
/// Keeps the main camera on the vehicle (snapping, no smoothing), optionally inside a rectangle. It follows
/// the vehicle where it is drawn, between physics steps, not where the last step left it: following the step
/// would stand the ground still every frame that takes no step.
/// </summary>
public sealed class CameraFollow : Component
{
    public static CameraFollow? Instance;

    public Transform? _target;
    public bool _userLimit;
    public Vector2 _limitMax = new(-100, -100);
    public Vector2 _limitMin = new(100, 100);

    public void SetTarget(Transform? target) => _target = target;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (_target == null)
            return;
        var p = DrawPoses.Position(_target);
        float x = p.X, y = p.Y;
        if (_userLimit)
        {
            x = MathF.Min(_limitMax.X, MathF.Max(_limitMin.X, x));
            y = MathF.Min(_limitMax.Y, MathF.Max(_limitMin.Y, y));
        }
        transform.position = new Vector3(x, y, transform.position.Z);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
