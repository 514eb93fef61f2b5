using System.Numerics;
using Rickety.Engine.UI;

namespace Rickety.Engine.Drawing;

/// <summary>
/// Draws nothing: the headless host's backend. Frames are not drawn at all unless <see cref="DrawsFrames"/>
/// is set; then it counts what it was asked to draw, for tests.
/// </summary>
/// <param name="width">Width of the pretend surface in pixels.</param>
/// <param name="height">Height of the pretend surface in pixels.</param>
public sealed class NullRenderer(int width = 1920, int height = 1080) : IRenderer
{
    /// <summary>Width of the pretend surface in pixels (settable, to try other screen sizes).</summary>
    public int Width { get; set; } = width;

    /// <summary>Height of the pretend surface in pixels (settable, to try other screen sizes).</summary>
    public int Height { get; set; } = height;

    /// <summary>Whether the renderers run and their work is counted (off: headless frames draw nothing).</summary>
    public bool DrawsFrames { get; set; }

    /// <summary>Triangles asked for since the frame began.</summary>
    public int TrianglesThisFrame { get; private set; }

    /// <summary>Lines of text asked for since the frame began.</summary>
    public int TextsThisFrame { get; private set; }

    /// <summary>Textured quads asked for since the frame began.</summary>
    public int TexturesThisFrame { get; private set; }

    /// <summary>Render targets drawn into since the frame began.</summary>
    public int TargetsThisFrame { get; private set; }

    /// <summary>Starts a frame: sets every count back to zero.</summary>
    public void BeginFrame()
    {
        TrianglesThisFrame = 0;
        TextsThisFrame = 0;
        TexturesThisFrame = 0;
        TargetsThisFrame = 0;
    }

    /// <summary>Does nothing.</summary>
    public void Clear(Color color)
    {
    }

    /// <summary>Counts the triangles.</summary>
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => TrianglesThisFrame += indices.Length / 3;

    /// <summary>Counts the line of text.</summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color color) => TextsThisFrame++;

    /// <summary>A fixed-width estimate: half the height per character.</summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    /// <summary>Counts the textured quad.</summary>
    public void DrawTexture(ITexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) => TexturesThisFrame++;

    /// <summary>Counts the render target.</summary>
    public void BeginTarget(IRenderTarget target) => TargetsThisFrame++;

    /// <summary>Does nothing.</summary>
    public void EndTarget()
    {
    }

    /// <summary>Does nothing: nothing is held.</summary>
    public void Release(object texture)
    {
    }

    /// <summary>Does nothing.</summary>
    public void SetClip(RectInt? clip)
    {
    }

    /// <summary>Does nothing.</summary>
    public void EndFrame()
    {
    }
}
