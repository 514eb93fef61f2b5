using System.Numerics;
using Rickety.Engine.UI;

namespace Rickety.Engine.Drawing;

/// <summary>Draws nothing: the headless host's backend. It counts what it was asked to draw, for tests.</summary>
public sealed class NullRenderer(int width = 1920, int height = 1080) : IRenderer
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public int TrianglesThisFrame { get; private set; }

    public int TextsThisFrame { get; private set; }

    public int TexturesThisFrame { get; private set; }

    public int TargetsThisFrame { get; private set; }

    public void BeginFrame()
    {
        TrianglesThisFrame = 0;
        TextsThisFrame = 0;
        TexturesThisFrame = 0;
        TargetsThisFrame = 0;
    }

    public void Clear(Color color)
    {
    }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => TrianglesThisFrame += indices.Length / 3;

    public void DrawText(string text, Vector2 topLeft, float size, Color color) => TextsThisFrame++;

    /// <summary>A fixed-width estimate: half the height per character.</summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    public void DrawTexture(ITexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) => TexturesThisFrame++;

    public void BeginTarget(IRenderTarget target) => TargetsThisFrame++;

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
