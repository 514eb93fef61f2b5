using System.Numerics;
using System.Runtime.InteropServices;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Splines;

/// <summary>
/// Builds the triangles of a spline shape from its sampled outline: the fill (for an open spline, down to
/// a floor below its lowest point), a darker band under the surface, and edge strips along the surface.
/// </summary>
internal sealed class SpriteShapeMesh
{
    private readonly List<Vector2> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly List<Vector2> _normals = new();
    private float _outwardSign = 1f;

    public Vector2[] Positions { get; private set; } = [];

    public Color[] Colors { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public void Build(List<Vector2> points, List<float> heights, List<int> styles, bool closed, SpriteShapeStyle style, float fillDepth)
    {
        _positions.Clear();
        _colors.Clear();
        _indices.Clear();
        if (points.Count >= 2)
        {
            // A clockwise closed outline has its outside on the other hand.
            _outwardSign = closed && Triangulator.SignedArea(CollectionsMarshal.AsSpan(points)) < 0 ? -1f : 1f;
            ComputeNormals(points, closed, _outwardSign);
            if (closed)
                FillClosed(points, style);
            else
                FillOpen(points, style, fillDepth);
            Band(points, heights, closed, style);
            Strips(points, heights, styles, closed, style);
        }
        Positions = _positions.ToArray();
        Colors = _colors.ToArray();
        Indices = _indices.ToArray();
    }

    /// <summary>
    /// The outward normal at each point, averaged from the pieces on either side. An open spline's
    /// outside is its left (its top when drawn left to right); a closed one's is away from its inside.
    /// </summary>
    private void ComputeNormals(List<Vector2> points, bool closed, float outwardSign)
    {
        _normals.Clear();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = i > 0 ? points[i - 1] : closed ? points[n - 1] : points[i];
            var next = i < n - 1 ? points[i + 1] : closed ? points[0] : points[i];
            var sum = Vector2.Zero;
            if (prev != points[i])
                sum += PieceNormal(prev, points[i], closed, outwardSign);
            if (next != points[i])
                sum += PieceNormal(points[i], next, closed, outwardSign);
            _normals.Add(sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : Vector2.UnitY);
        }
    }

    private static Vector2 PieceNormal(Vector2 a, Vector2 b, bool closed, float outwardSign)
    {
        var d = Vector2.Normalize(b - a);
        // Left of the direction for an open spline; for a closed counter-clockwise outline the right is outside.
        var left = new Vector2(-d.Y, d.X);
        return closed ? -left * outwardSign : left;
    }

    private void FillOpen(List<Vector2> points, SpriteShapeStyle style, float fillDepth)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        var floor = minY - Math.Max(0.01f, fillDepth);
        if (IsMonotoneInX(points))
        {
            // Columns down to the floor: simple and exact for a road that runs one way.
            for (var i = 0; i < points.Count; i++)
            {
                var p = points[i];
                AddVertex(p, Shade(style, p.Y, floor, maxY));
                AddVertex(new Vector2(p.X, floor), style.fillBottom);
                if (i == 0)
                    continue;
                var b = _positions.Count - 4;
                AddQuad(b, b + 2, b + 3, b + 1);
            }
            return;
        }
        var outline = new Vector2[points.Count + 2];
        points.CopyTo(outline);
        outline[^2] = new Vector2(points[^1].X, floor);
        outline[^1] = new Vector2(points[0].X, floor);
        AddPolygon(outline, style, floor, maxY);
    }

    private void FillClosed(List<Vector2> points, SpriteShapeStyle style)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        AddPolygon(points.ToArray(), style, minY, maxY);
    }

    private void AddPolygon(Vector2[] outline, SpriteShapeStyle style, float minY, float maxY)
    {
        var start = _positions.Count;
        foreach (var p in outline)
            AddVertex(p, Shade(style, p.Y, minY, maxY));
        Triangulator.Triangulate(outline, _indices, start);
    }

    /// <summary>A band of darker soil just below the surface, under the edge strips.</summary>
    private void Band(List<Vector2> points, List<float> heights, bool closed, SpriteShapeStyle style)
    {
        if (style.bandDepth <= 0)
            return;
        var n = points.Count;
        var pieces = closed ? n : n - 1;
        var transparent = style.band.WithAlpha(0);
        for (var i = 0; i < pieces; i++)
        {
            var j = (i + 1) % n;
            if (closed && !FacesUp(points[i], points[j], style))
                continue;
            var depthI = style.edgeThickness * heights[i] * 0.6f;
            var depthJ = style.edgeThickness * heights[j] * 0.6f;
            var b = _positions.Count;
            AddVertex(points[i] - _normals[i] * depthI, style.band);
            AddVertex(points[j] - _normals[j] * depthJ, style.band);
            AddVertex(points[j] - _normals[j] * (depthJ + style.bandDepth), transparent);
            AddVertex(points[i] - _normals[i] * (depthI + style.bandDepth), transparent);
            AddQuad(b, b + 1, b + 2, b + 3);
        }
    }

    /// <summary>The edge strip: a light lip above the surface line, the strip itself and its shaded underside.</summary>
    private void Strips(List<Vector2> points, List<float> heights, List<int> styles, bool closed, SpriteShapeStyle style)
    {
        var n = points.Count;
        var pieces = closed ? n : n - 1;
        for (var i = 0; i < pieces; i++)
        {
            var j = (i + 1) % n;
            if (closed && !FacesUp(points[i], points[j], style))
                continue;
            var edge = style.Edge(styles[i]);
            var ti = style.edgeThickness * heights[i];
            var tj = style.edgeThickness * heights[j];
            var ni = Miter(i, points, closed);
            var nj = Miter(j, points, closed);
            var b = _positions.Count;
            AddVertex(points[i] + ni * (ti * 0.3f), edge.highlight);
            AddVertex(points[j] + nj * (tj * 0.3f), edge.highlight);
            AddVertex(points[j] + nj * (tj * 0.12f), edge.color);
            AddVertex(points[i] + ni * (ti * 0.12f), edge.color);
            AddVertex(points[i] - ni * (ti * 0.7f), edge.shade);
            AddVertex(points[j] - nj * (tj * 0.7f), edge.shade);
            AddQuad(b, b + 1, b + 2, b + 3);
            AddQuad(b + 3, b + 2, b + 5, b + 4);
        }
    }

    /// <summary>The normal at a point stretched so the strip keeps its thickness round a bend (within reason).</summary>
    private Vector2 Miter(int i, List<Vector2> points, bool closed)
    {
        var n = _normals[i];
        var count = points.Count;
        if (!closed && (i == 0 || i == count - 1))
            return n;
        var next = points[(i + 1) % count];
        if (next == points[i])
            return n;
        var d = Vector2.Normalize(next - points[i]);
        var pieceNormal = new Vector2(-d.Y, d.X);
        var cos = MathF.Abs(Vector2.Dot(n, pieceNormal));
        return n / MathF.Max(0.5f, cos);
    }

    /// <summary>Whether a piece of a closed outline faces up enough to carry the edge strip.</summary>
    private bool FacesUp(Vector2 a, Vector2 b, SpriteShapeStyle style)
        => a != b && PieceNormal(a, b, closed: true, _outwardSign).Y >= style.topFacing;

    private static bool IsMonotoneInX(List<Vector2> points)
    {
        var increasing = true;
        var decreasing = true;
        for (var i = 1; i < points.Count; i++)
        {
            if (points[i].X <= points[i - 1].X)
                increasing = false;
            if (points[i].X >= points[i - 1].X)
                decreasing = false;
        }
        return increasing || decreasing;
    }

    private static Color Shade(SpriteShapeStyle style, float y, float minY, float maxY)
        => Color.Lerp(style.fillBottom, style.fillTop, maxY > minY ? (y - minY) / (maxY - minY) : 1);

    private void AddVertex(Vector2 p, Color c)
    {
        _positions.Add(p);
        _colors.Add(c);
    }

    private void AddQuad(int a, int b, int c, int d)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        _indices.Add(a);
        _indices.Add(c);
        _indices.Add(d);
    }
}
