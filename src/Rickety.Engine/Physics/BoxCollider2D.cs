using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Rickety.Engine.Physics;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height of the rectangle in the object's local units (metres before scaling); setting it rebuilds the shape.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(List<Shape> shapes, Matrix3x2 toBody, float shapeDensity)
    {
        var h = _size / 2;
        var o = offset;
        ReadOnlySpan<Vector2> corners =
        [
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), toBody),
            Vector2.Transform(o + new Vector2(h.X, -h.Y), toBody),
            Vector2.Transform(o + new Vector2(h.X, h.Y), toBody),
            Vector2.Transform(o + new Vector2(-h.X, h.Y), toBody),
        ];
        Shapes.AddPolygon(shapes, corners, shapeDensity);
    }
}
