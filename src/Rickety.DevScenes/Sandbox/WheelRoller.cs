using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Tweening;

namespace Rickety.DevScenes.Sandbox;

/// <summary>Rolls its object to and fro between two x positions on a looping tween, turning as it goes.</summary>
public sealed class WheelRoller : Component
{
    public float from;
    public float to;
    public float secondsPerTrip = 3f;
    public float radius = 0.9f;

    private float _lastX;

    protected override void Start()
    {
        var p = transform.position;
        transform.position = p with { X = from };
        _lastX = from;
        Tweens.Move(transform, new Vector3(to, p.Y, p.Z), secondsPerTrip).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        var x = transform.position.X;
        transform.Rotate(-(x - _lastX) / radius * Rotations.Rad2Deg);
        _lastX = x;
    }
}
