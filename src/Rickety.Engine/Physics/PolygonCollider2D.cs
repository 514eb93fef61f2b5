using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Rickety.Engine.Physics;

/// <summary>A solid polygon of any simple outline; concave outlines are cut into convex pieces when baked.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField]
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline in the object's local space. Setting it rebuilds the shape; the array is copied.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    /// <summary>Number of points in the outline.</summary>
    public int pointCount => _points.Length;

    internal override void BuildShapes(List<Shape> shapes, Matrix3x2 toBody, float shapeDensity)
    {
        var transformed = new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            transformed[i] = Vector2.Transform(_points[i] + offset, toBody);
        Shapes.AddPolygon(shapes, transformed, shapeDensity);
    }
}
