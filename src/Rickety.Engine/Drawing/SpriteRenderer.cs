using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Draws a vector sprite at its object's pose, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    /// <summary>The drawing to show; null shows nothing.</summary>
    public Sprite? sprite;
    /// <summary>Tint multiplied with the sprite's colours; zero alpha hides it.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool flipX;
    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool flipY;

    private readonly WorldMeshCache _cache = new();

    internal WorldMeshCache DrawCache => _cache;

    /// <summary>Makes an object that draws <paramref name="sprite"/> on a sorting layer, at a local position under an optional parent.</summary>
    public static SpriteRenderer Create(string name, Vector3 localPosition, Sprite sprite, string sortingLayer, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = sortingLayer;
        return renderer;
    }

    /// <summary>Draws the sprite at the object's pose, mirrored and tinted.</summary>
    public override void Draw(DrawContext context)
    {
        if (sprite is null || color.a <= 0)
            return;
        var m = DrawMatrix;
        if (flipX || flipY)
            m = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * m;
        _cache.Draw(context, sprite.Chunks, m, color);
    }
}
