using System.Numerics;
using Rickety.Engine.UI;

namespace Rickety.Engine.Drawing;

/// <summary>A vertex in screen pixels (origin top left, y down) with its colour.</summary>
/// <param name="position">Position in screen pixels, origin top left, y down.</param>
/// <param name="color">Colour of the corner.</param>
public record struct Vertex(Vector2 position, Color32 color);

/// <summary>
/// What the engine needs from a graphics backend. Everything is drawn as coloured triangles in screen
/// pixels; text uses the backend's font. The Raylib backend draws; the null backend only counts.
/// </summary>
public interface IRenderer
{
    /// <summary>Width of the drawing surface in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing surface in pixels.</summary>
    int Height { get; }

    /// <summary>
    /// Whether frames are drawn at all. When false the pipeline builds no mesh and calls nothing but the
    /// interface layout, which game logic reads; a backend that shows nothing says false.
    /// </summary>
    bool DrawsFrames => true;

    /// <summary>Starts drawing a frame.</summary>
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

    /// <summary>Sends drawing back to the screen after <see cref="BeginTarget"/>.</summary>
    void EndTarget();

    /// <summary>Frees what the backend holds for a texture or render target.</summary>
    void Release(object texture);

    /// <summary>Restricts drawing to a rectangle of the surface (pixels); null lifts the restriction.</summary>
    void SetClip(RectInt? clip);

    /// <summary>Finishes the frame and presents it.</summary>
    void EndFrame();
}

/// <summary>A rectangle in whole pixels.</summary>
/// <param name="x">Left edge in pixels.</param>
/// <param name="y">Top edge in pixels, counted down from the top of the surface.</param>
/// <param name="width">Width in pixels.</param>
/// <param name="height">Height in pixels.</param>
public readonly record struct RectInt(int x, int y, int width, int height);
