using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Rickety.Engine.Physics;

/// <summary>
/// A chain of line segments (a road, a terrain outline), one smooth chain in the world: a wheel rolling
/// along it meets no seams between segments. With <see cref="loop"/> the last point joins the first. It has
/// no inside and no mass.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField]
    private Vector2[] _points = [new(-0.5f, 0), new(0.5f, 0)];

    [SerializeField]
    private bool _loop;

    /// <summary>The chain's points in the object's local space. Setting them rebuilds the shape; the array is copied.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    /// <summary>Number of points in the chain.</summary>
    public int pointCount => _points.Length;

    /// <summary>Whether the last point joins the first, closing the chain; setting it rebuilds the shape.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Rebuild();
        }
    }

    /// <summary>Replaces the points from a list without an intermediate array (the spline bake uses it).</summary>
    public void SetPoints(IReadOnlyList<Vector2> values, bool closed)
    {
        var copy = new Vector2[values.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = values[i];
        _points = copy;
        _loop = closed;
        Rebuild();
    }

    internal override void BuildShapes(List<Shape> shapes, Matrix3x2 toBody, float shapeDensity)
    {
        var transformed = new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            transformed[i] = Vector2.Transform(_points[i] + offset, toBody);
        Shapes.AddChain(shapes, transformed, _loop);
    }
}
