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

    /// <summary>Lower left corner of the world the current camera sees (everything while overlays draw).</summary>
    public Vector2 ViewMin { get; internal set; } = new(float.MinValue);

    /// <summary>Upper right corner of the world the current camera sees (everything while overlays draw).</summary>
    public Vector2 ViewMax { get; internal set; } = new(float.MaxValue);

    /// <summary>Whether a world box overlaps what the current camera sees.</summary>
    public bool Sees(Vector2 min, Vector2 max) => min.X <= ViewMax.X && max.X >= ViewMin.X && min.Y <= ViewMax.Y && max.Y >= ViewMin.Y;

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
