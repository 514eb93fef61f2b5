using System.Numerics;

namespace Rickety.Engine.Drawing;

public enum TextAnchor
{
    Left,
    Center,
    Right,
}

/// <summary>A line of text placed in the world (signs, labels), sized in world units and kept upright.</summary>
public sealed class TextRenderer : Renderer, IColored
{
    public string text = "";
    public float fontSize = 0.5f;
    public TextAnchor alignment = TextAnchor.Center;
    public Color color { get; set; } = Color.white;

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
