/*
 * Stands in for a real renderer so that a test can measure drawn geometry in numbers.
 * DrawTriangles resolves the indices into corner positions, and Area sums them; the other drawing
 * calls leave nothing behind.
 */
using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Engine.Tests.UI;

/// <summary>A backend that keeps the triangles it is given, to measure what a graphic covers.</summary>
internal sealed class CaptureRenderer : IRenderer
{
    /// <summary>
    /// Area takes each triangle's absolute size, so winding does not matter, but overlapping
    /// triangles count twice.
    /// </summary>
    public readonly List<(Vector2 A, Vector2 B, Vector2 C)> Triangles = new();

    public int Width => 1920;

    public int Height => 1080;

    /// <summary>Total area of the captured triangles, in square pixels.</summary>
    public float Area => Triangles.Sum(t => MathF.Abs((t.B.X - t.A.X) * (t.C.Y - t.A.Y) - (t.C.X - t.A.X) * (t.B.Y - t.A.Y)) / 2);

    /// <summary>
    /// Starting a frame drops the captured triangles; without this call they add up over draws.
    /// </summary>
    public void BeginFrame() => Triangles.Clear();

    public void Clear(Color color)
    {
    }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // The bound skips one or two leftover indices that do not make a full triangle.
        for (var i = 0; i + 2 < indices.Length; i += 3)
            Triangles.Add((vertices[indices[i]].position, vertices[indices[i + 1]].position, vertices[indices[i + 2]].position));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
    }

    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    public void DrawTexture(ITexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
    }

    public void BeginTarget(IRenderTarget target)
    {
    }

    public void EndTarget()
    {
    }

    public void Release(object texture)
    {
    }

    public void SetClip(RectInt? clip)
    {
    }

    public void EndFrame()
    {
    }
}
