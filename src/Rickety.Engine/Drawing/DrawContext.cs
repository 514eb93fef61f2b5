using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>What a renderer needs while it draws: the backend, the camera's projection and scratch space.</summary>
public sealed class DrawContext
{
    private Vertex[] _scratch = new Vertex[256];

    internal DrawContext(IRenderer renderer) => Renderer = renderer;

    /// <summary>The backend being drawn with.</summary>
    public IRenderer Renderer { get; internal set; }

    /// <summary>The camera being drawn, or null while screen overlays draw.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>World units to screen pixels (origin top left, y down) for the current camera.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Screen pixels per world unit for the current camera.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>Draws a triangle mesh given in local coordinates, placed by <paramref name="localToWorld"/> and tinted.</summary>
    public void DrawMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Matrix3x2 localToWorld, Color tint)
    {
        if (indices.Length == 0)
            return;
        var m = localToWorld * WorldToScreen;
        var verts = Scratch(positions.Length);
        var plainTint = tint == Color.white;
        for (var i = 0; i < positions.Length; i++)
        {
            var c = plainTint ? colors[i] : colors[i] * tint;
            verts[i] = new Vertex(Vector2.Transform(positions[i], m), c.ToColor32());
        }
        Renderer.DrawTriangles(verts, indices);
    }

    /// <summary>A vertex buffer of at least <paramref name="count"/> entries, reused from frame to frame.</summary>
    public Span<Vertex> Scratch(int count)
    {
        if (_scratch.Length < count)
            _scratch = new Vertex[Math.Max(count, _scratch.Length * 2)];
        return _scratch.AsSpan(0, count);
    }

    /// <summary>A 3D transform matrix cut down to 2D: its x and y axes and its translation.</summary>
    public static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
