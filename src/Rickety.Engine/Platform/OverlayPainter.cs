using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Platform;

/// <summary>A rectangle in drawing pixels (origin top left, y down).</summary>
internal readonly record struct PixelBox(float X, float Y, float W, float H)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;

    /// <summary>Whether a pointer position (origin bottom left) falls inside, on a surface of the given height.</summary>
    public bool ContainsPointer(Vector2 pointer, float surfaceHeight) => Contains(new Vector2(pointer.X, surfaceHeight - pointer.Y));
}

/// <summary>Plain rectangles and text for the platform stand-ins' screens, which draw without the interface toolkit.</summary>
internal sealed class OverlayPainter
{
    private readonly int[] _quad = [0, 1, 2, 0, 2, 3];
    private readonly Vertex[] _corners = new Vertex[4];

    public void Fill(DrawContext context, PixelBox box, Color color)
    {
        var c = color.ToColor32();
        _corners[0] = new Vertex(new Vector2(box.X, box.Y), c);
        _corners[1] = new Vertex(new Vector2(box.X + box.W, box.Y), c);
        _corners[2] = new Vertex(new Vector2(box.X + box.W, box.Y + box.H), c);
        _corners[3] = new Vertex(new Vector2(box.X, box.Y + box.H), c);
        context.Renderer.DrawTriangles(_corners, _quad);
    }

    public static void Text(DrawContext context, string text, float x, float y, float size, Color color)
        => context.Renderer.DrawText(text, new Vector2(x, y), size, color);

    /// <summary>Text centred in a box.</summary>
    public static void Label(DrawContext context, string text, PixelBox box, float size, Color color)
    {
        var width = context.Renderer.MeasureText(text, size);
        Text(context, text, box.X + (box.W - width) / 2, box.Y + (box.H - size) / 2, size, color);
    }

    /// <summary>The unit of the stand-ins' layouts: a sixteenth of a 16:9 area that fits the surface.</summary>
    public static float Unit(float width, float height) => MathF.Min(width / 16, height / 9);
}
