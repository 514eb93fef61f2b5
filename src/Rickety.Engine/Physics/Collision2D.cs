using System.Numerics;

namespace Rickety.Engine.Physics;

/// <summary>
/// What <see cref="Component.OnCollisionEnter2D"/> receives: the other collider and body, this side's
/// collider and body, the relative velocity at the moment of impact and the contact points. The physics
/// world reuses one instance for every notice, so read what you need during the call and keep no reference.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];

    internal Collision2D()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>This side's body, if it has one.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>Velocity of the other side minus velocity of this side at the contact, when they met.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Number of contact points, 0 to 2.</summary>
    public int contactCount { get; private set; }

    /// <summary>One contact point, 0 up to <see cref="contactCount"/>; out of range throws.</summary>
    public ContactPoint2D GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, contactCount);
        return _contacts[index];
    }

    internal void Set(Collider2D self, Collider2D other, Vector2 relative, Vector2 normalTowardsSelf, Vector2 p0, Vector2 p1, int points)
    {
        otherCollider = self;
        collider = other;
        relativeVelocity = relative;
        contactCount = points;
        _contacts[0] = new ContactPoint2D(p0, normalTowardsSelf);
        _contacts[1] = new ContactPoint2D(p1, normalTowardsSelf);
    }
}
