using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Where a line of world text sits against its object's position.</summary>
public enum TextAnchor
{
    /// <summary>The line starts at the position.</summary>
    Left,
    /// <summary>The line is centred on the position.</summary>
    Center,
    /// <summary>The line ends at the position.</summary>
    Right,
}

/// <summary>A line of text placed in the world (signs, labels), sized in world units and kept upright.</summary>
public sealed class TextRenderer : Renderer, IColored
{
    /// <summary>The line to show; empty shows nothing.</summary>
    public string text = "";
    /// <summary>Height of the text in world units (times the object's y scale).</summary>
    public float fontSize = 0.5f;
    /// <summary>Whether the line starts, is centred or ends at the object's position.</summary>
    public TextAnchor alignment = TextAnchor.Center;
    /// <summary>Colour of the text; zero alpha hides it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Draws the line upright, centred vertically on the object's position; text under a pixel high is skipped.</summary>
    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0)
            return;
        var pose = DrawMatrix;
        var at = Vector2.Transform(Vector2.Zero, pose * context.WorldToScreen);
        var px = fontSize * context.PixelsPerUnit * transform.lossyScale.Y;
        if (px < 1)
            return;
        var width = context.Renderer.MeasureText(text, px);
        var x = alignment switch
        {
            TextAnchor.Left => at.X,
            TextAnchor.Right => at.X - width,
            _ => at.X - width / 2,
        };
        context.Renderer.DrawText(text, new Vector2(x, at.Y - px / 2), px, color);
    }
}
