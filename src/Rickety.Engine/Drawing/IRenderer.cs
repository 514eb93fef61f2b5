using System.Numerics;
using Rickety.Engine.UI;

namespace Rickety.Engine.Drawing;

/// <summary>A vertex in screen pixels (origin top left, y down) with its colour.</summary>
public record struct Vertex(Vector2 position, Color32 color);

/// <summary>
/// What the engine needs from a graphics backend. Everything is drawn as coloured triangles in screen
/// pixels; text uses the backend's font. The Raylib backend draws; the null backend only counts.
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the drawing surface in pixels.</summary>
    int Width { get; }

    int Height { get; }

    void BeginFrame();

    /// <summary>Fills the whole surface (or the current clip) with a colour.</summary>
    void Clear(Color color);

    /// <summary>Draws triangles: each three indices pick the corners of one triangle.</summary>
    void DrawTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>, <paramref name="size"/> pixels high.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>Width in pixels of a line of text at this size.</summary>
    float MeasureText(string text, float size);

    /// <summary>
    /// Draws a texture on a quad: four corners in pixels (top left, top right, bottom right, bottom left of
    /// the picture) and the matching texture coordinates (0..1, origin at the picture's top left).
    /// </summary>
    void DrawTexture(ITexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>Sends drawing into a render target (made on first use) until <see cref="EndTarget"/>.</summary>
    void BeginTarget(IRenderTarget target);

    void EndTarget();

    /// <summary>Frees what the backend holds for a texture or render target.</summary>
    void Release(object texture);

    /// <summary>Restricts drawing to a rectangle of the surface (pixels); null lifts the restriction.</summary>
    void SetClip(RectInt? clip);

    void EndFrame();
}

/// <summary>A rectangle in whole pixels.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);
