using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Creatures;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Creatures;

/// <summary>
/// A perched bird (with an <see cref="Animal"/> of type "bird" beside it) that takes off straight and level
/// when any part of the vehicle enters its take-off zone, and is gone 15 s later; the level data says which
/// way it flies.
/// </summary>
public class Bird : Component
{
    public const float Lifetime = 15f;

    /// <summary>The bird flies toward decreasing x.</summary>
    public bool isFlyLeft;

    public bool enable;
    public bool wait;
    public DetectColliderEvent? onEnable;

    private Animal? _animal;

    protected override void Awake()
    {
        _animal = GetComponent<Animal>();
        if (onEnable != null)
            onEnable.onEnter += Enter;
    }

    public void Enter(Collider2D col)
    {
        if (!enable && CarDetect.TreeTest(col) is not null)
            enable = true;
    }

    protected override void FixedUpdate()
    {
        if (!enable)
            return;
        if (!wait)
        {
            wait = true;
            Destroy(gameObject, Lifetime);
        }
        transform.localScale = new Vector3(isFlyLeft ? 1 : -1, 1, 1);
        var step = (_animal != null ? _animal.speed : 0) * Time.deltaTime;
        var p = transform.position;
        transform.position = p with { X = p.X + (isFlyLeft ? -step : step) };
    }
}
