using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>
/// A vector drawing, cut into coloured triangles once when it is built. Coordinates are world units around
/// the pivot (the drawing's origin). Sprites are shared assets: copies of an object share its sprite.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, Vector2[] positions, Color[] colors, int[] indices)
    {
        this.name = name;
        Positions = positions;
        Colors = colors;
        Indices = indices;
        if (positions.Length == 0)
            return;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    public string name { get; }

    public Vector2[] Positions { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    public Vector2 Size => BoundsMax - BoundsMin;

    public int TriangleCount => Indices.Length / 3;

    public override string ToString() => name;
}
