using Rickety.Engine;

namespace Rickety.Widgets.Effects;

/// <summary>Keeps an object on another object's world position and rotation, every frame; without a target it stays put.</summary>
public sealed class FitPosition : Component
{
    public Transform? _target;

    protected override void Update()
    {
        if (_target == null)
            return;
        transform.SetPositionAndRotation(_target.position, _target.rotation);
    }
}
