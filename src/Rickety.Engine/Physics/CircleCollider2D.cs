using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Rickety.Engine.Physics;

/// <summary>A circle around the offset; a scaled object scales the radius by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField]
    private float _radius = 0.5f;

    /// <summary>Radius of the circle in the object's local units (metres before scaling); setting it rebuilds the shape.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(List<Shape> shapes, Matrix3x2 toBody, float shapeDensity)
        => Shapes.AddCircle(shapes, Vector2.Transform(offset, toBody), _radius * Shapes.MaxScale(toBody), shapeDensity);
}
