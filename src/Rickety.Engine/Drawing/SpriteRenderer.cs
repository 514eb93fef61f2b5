using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Draws a vector sprite at its object's pose, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? sprite;
    public Color color { get; set; } = Color.white;
    public bool flipX;
    public bool flipY;

    public override void Draw(DrawContext context)
    {
        if (sprite is null || color.a <= 0)
            return;
        var m = DrawMatrix;
        if (flipX || flipY)
            m = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * m;
        context.DrawMesh(sprite.Positions, sprite.Colors, sprite.Indices, m, color);
    }
}
