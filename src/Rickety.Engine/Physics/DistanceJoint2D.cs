using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// Keeps the anchors of the two bodies at a distance: a rigid rod, or with <see cref="maxDistanceOnly"/>
/// a rope that may go slack. The distance is measured when the joint is made unless set.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    [SerializeField]
    private float _distance = 1f;

    [SerializeField]
    private bool _autoConfigureDistance = true;

    [SerializeField]
    private bool _maxDistanceOnly;

    /// <summary>Distance kept between the anchors in metres (at least 0.005); setting it turns <see cref="autoConfigureDistance"/> off.</summary>
    public float distance
    {
        get => _distance;
        set
        {
            _distance = Math.Max(0.005f, value);
            _autoConfigureDistance = false;
            switch (joint)
            {
                case DistanceJoint d:
                    d.Length = _distance;
                    break;
                case RopeJoint r:
                    r.MaxLength = _distance;
                    break;
            }
            WakeBodies();
        }
    }

    /// <summary>Whether the distance is measured from the anchors' positions when the joint is made.</summary>
    public bool autoConfigureDistance
    {
        get => _autoConfigureDistance;
        set
        {
            _autoConfigureDistance = value;
            Recreate();
        }
    }

    /// <summary>Whether the joint is a rope that only keeps the anchors from going further apart than <see cref="distance"/>.</summary>
    public bool maxDistanceOnly
    {
        get => _maxDistanceOnly;
        set
        {
            _maxDistanceOnly = value;
            Recreate();
        }
    }

    internal override Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB, Vector2 worldAnchor)
    {
        if (_autoConfigureDistance)
        {
            var wa = a.GetWorldPoint(localAnchorA);
            var wb = b.GetWorldPoint(localAnchorB);
            _distance = Math.Max(0.005f, Vector2.Distance(wa.ToNumerics(), wb.ToNumerics()));
        }
        if (_maxDistanceOnly)
            return new RopeJoint(a, b, localAnchorA, localAnchorB, false) { MaxLength = _distance };
        return new DistanceJoint(a, b, localAnchorA, localAnchorB, false) { Length = _distance };
    }
}
