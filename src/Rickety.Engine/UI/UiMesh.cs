using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// Collects the triangles of one graphic in its local canvas units, clips them to the graphic's fill region,
/// and hands them to the backend in window pixels. Buffers are kept from frame to frame.
/// </summary>
public sealed class UiMesh
{
    private const int MaxRegions = 4;
    private const int PlanesPerRegion = 3;

    private Vertex[] _vertices = new Vertex[512];
    private int[] _indices = new int[1024];
    private int _vertexCount;
    private int _indexCount;
    private readonly Vector3[] _planes = new Vector3[MaxRegions * PlanesPerRegion];
    private readonly int[] _regionPlanes = new int[MaxRegions];
    private int _regions;

    internal IRenderer Renderer { get; private set; } = null!;

    /// <summary>Local units to window pixels (origin top left, y down).</summary>
    public Matrix3x2 ToScreen { get; private set; }

    /// <summary>The colour every vertex is multiplied by (the graphic's colour and its transition tint).</summary>
    public Color Tint { get; private set; } = Color.white;

    /// <summary>Window pixels per local unit, vertically (text sizes follow it).</summary>
    public float PixelScale => MathF.Sqrt(ToScreen.M21 * ToScreen.M21 + ToScreen.M22 * ToScreen.M22);

    internal void Begin(IRenderer renderer, Matrix3x2 toScreen, Color tint)
    {
        Renderer = renderer;
        ToScreen = toScreen;
        Tint = tint;
        _regions = 0;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Adds a convex region (up to three half-planes n·p ≤ d, as (n.x, n.y, d)); with regions, only what lies in one of them is drawn.</summary>
    public void AddFillRegion(ReadOnlySpan<Vector3> halfPlanes)
    {
        if (_regions >= MaxRegions)
            return;
        var n = Math.Min(halfPlanes.Length, PlanesPerRegion);
        for (var i = 0; i < n; i++)
            _planes[_regions * PlanesPerRegion + i] = halfPlanes[i];
        _regionPlanes[_regions++] = n;
    }

    /// <summary>Marks the fill as empty: nothing more is drawn for this graphic.</summary>
    public void FillNothing() => AddFillRegion([new Vector3(0, 0, -1)]);

    /// <summary>Adds a triangle in local canvas units with a colour per corner, clipped to the fill regions.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        if (_regions == 0)
        {
            var i0 = AddVertex(a, ca);
            var i1 = AddVertex(b, cb);
            var i2 = AddVertex(c, cc);
            AddIndices(i0, i1, i2);
            return;
        }
        for (var r = 0; r < _regions; r++)
            ClipAndAdd(a, b, c, ca, cb, cc, _planes.AsSpan(r * PlanesPerRegion, _regionPlanes[r]));
    }

    /// <summary>Adds a rectangle of one colour in local canvas units, clipped to the fill regions.</summary>
    public void AddQuad(Rect r, Color color)
    {
        AddTriangle(r.min, new Vector2(r.x, r.yMax), r.max, color, color, color);
        AddTriangle(r.min, r.max, new Vector2(r.xMax, r.y), color, color, color);
    }

    /// <summary>A rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void AddGradientQuad(Rect r, Color top, Color bottom)
    {
        AddTriangle(r.min, new Vector2(r.x, r.yMax), r.max, bottom, top, top);
        AddTriangle(r.min, r.max, new Vector2(r.xMax, r.y), bottom, top, bottom);
    }

    /// <summary>A rectangle with rounded corners, fanned from its centre.</summary>
    public void AddRoundedRect(Rect r, float radius, Color color, int cornerSegments = 6)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(r.width, r.height) / 2);
        if (radius <= 0.01f)
        {
            AddQuad(r, color);
            return;
        }
        var center = r.center;
        var inner = r.size / 2 - new Vector2(radius);
        Span<Vector2> corners = [new(inner.X, -inner.Y), new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y)];
        var previous = Vector2.Zero;
        var first = true;
        var firstPoint = Vector2.Zero;
        for (var k = 0; k < 4; k++)
        {
            var startAngle = -MathF.PI / 2 + k * MathF.PI / 2;
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = startAngle + i * (MathF.PI / 2) / cornerSegments;
                var p = center + corners[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                if (first)
                {
                    firstPoint = p;
                    first = false;
                }
                else
                {
                    AddTriangle(center, previous, p, color, color, color);
                }
                previous = p;
            }
        }
        AddTriangle(center, previous, firstPoint, color, color, color);
    }

    /// <summary>A ring (or a disc when <paramref name="inner"/> is 0) around a centre.</summary>
    public void AddRing(Vector2 center, float inner, float outer, Color color, int segments = 48)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            if (inner <= 0)
            {
                AddTriangle(center, center + d0 * outer, center + d1 * outer, color, color, color);
                continue;
            }
            AddTriangle(center + d0 * inner, center + d0 * outer, center + d1 * outer, color, color, color);
            AddTriangle(center + d0 * inner, center + d1 * outer, center + d1 * inner, color, color, color);
        }
    }

    /// <summary>A vector sprite stretched (or fitted, keeping its shape) into a rectangle.</summary>
    public void AddSprite(Sprite sprite, Rect r, bool preserveAspect)
    {
        var size = sprite.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var scale = r.size / size;
        var offset = r.min;
        if (preserveAspect)
        {
            var s = MathF.Min(scale.X, scale.Y);
            offset += (r.size - size * s) / 2;
            scale = new Vector2(s);
        }
        var pos = sprite.Positions;
        var col = sprite.Colors;
        var idx = sprite.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            AddTriangle(offset + (pos[a] - sprite.BoundsMin) * scale, offset + (pos[b] - sprite.BoundsMin) * scale, offset + (pos[c] - sprite.BoundsMin) * scale, col[a], col[b], col[c]);
        }
    }

    /// <summary>Draws a texture over a rectangle (after what was collected so far); <paramref name="uv"/> has its origin at the picture's top left.</summary>
    public void DrawTexture(ITexture texture, Rect r, Rect uv)
    {
        Flush();
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(r.x, r.yMax), ToScreen),
            Vector2.Transform(r.max, ToScreen),
            Vector2.Transform(new Vector2(r.xMax, r.y), ToScreen),
            Vector2.Transform(r.min, ToScreen),
        ];
        Span<Vector2> uvs = [uv.min, new Vector2(uv.xMax, uv.y), uv.max, new Vector2(uv.x, uv.yMax)];
        Renderer.DrawTexture(texture, corners, uvs, Tint);
    }

    /// <summary>The corners collected since the last flush, in window pixels.</summary>
    internal ReadOnlySpan<Vertex> CollectedVertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The triangles collected since the last flush.</summary>
    internal ReadOnlySpan<int> CollectedIndices => _indices.AsSpan(0, _indexCount);

    /// <summary>Sends what was collected to the backend.</summary>
    internal void Flush()
    {
        if (_indexCount > 0)
            Renderer.DrawTriangles(_vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount));
        _vertexCount = 0;
        _indexCount = 0;
    }

    private void ClipAndAdd(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc, ReadOnlySpan<Vector3> planes)
    {
        Span<Vector2> p = stackalloc Vector2[8];
        Span<Color> k = stackalloc Color[8];
        Span<Vector2> q = stackalloc Vector2[8];
        Span<Color> kq = stackalloc Color[8];
        p[0] = a; p[1] = b; p[2] = c;
        k[0] = ca; k[1] = cb; k[2] = cc;
        var n = 3;
        foreach (var plane in planes)
        {
            var normal = new Vector2(plane.X, plane.Y);
            var m = 0;
            for (var i = 0; i < n && m < 7; i++)
            {
                var j = (i + 1) % n;
                var di = Vector2.Dot(normal, p[i]) - plane.Z;
                var dj = Vector2.Dot(normal, p[j]) - plane.Z;
                if (di <= 0)
                {
                    q[m] = p[i];
                    kq[m++] = k[i];
                }
                if ((di <= 0) != (dj <= 0) && m < 8)
                {
                    var t = di / (di - dj);
                    q[m] = Vector2.Lerp(p[i], p[j], t);
                    kq[m++] = Color.Lerp(k[i], k[j], t);
                }
            }
            n = m;
            if (n < 3)
                return;
            q[..n].CopyTo(p);
            kq[..n].CopyTo(k);
        }
        var first = AddVertex(p[0], k[0]);
        var prev = AddVertex(p[1], k[1]);
        for (var i = 2; i < n; i++)
        {
            var next = AddVertex(p[i], k[i]);
            AddIndices(first, prev, next);
            prev = next;
        }
    }

    private int AddVertex(Vector2 local, Color color)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        var c = Tint == Color.white ? color : color * Tint;
        _vertices[_vertexCount] = new Vertex(Vector2.Transform(local, ToScreen), c.ToColor32());
        return _vertexCount++;
    }

    private void AddIndices(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }
}
