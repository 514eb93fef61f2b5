using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>
/// A vector drawing, cut into coloured triangles once when it is built. Coordinates are world units around
/// the pivot (the drawing's origin). Sprites are shared assets: copies of an object share its sprite.
/// </summary>
public sealed class Sprite
{
    private MeshChunks? _chunks;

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

    /// <summary>The sprite's name.</summary>
    public string name { get; }

    /// <summary>Corner positions in world units around the pivot.</summary>
    public Vector2[] Positions { get; }

    /// <summary>Colour of each corner.</summary>
    public Color[] Colors { get; }

    /// <summary>Triangle corners: three indices into <see cref="Positions"/> per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Lower left corner of the box around every point, in world units (zero for an empty sprite).</summary>
    public Vector2 BoundsMin { get; }

    /// <summary>Upper right corner of the box around every point, in world units (zero for an empty sprite).</summary>
    public Vector2 BoundsMax { get; }

    /// <summary>Width and height of the box around every point, in world units.</summary>
    public Vector2 Size => BoundsMax - BoundsMin;

    /// <summary>The triangles cut into runs that are culled on their own, made on first use.</summary>
    public MeshChunks Chunks => _chunks ??= MeshChunks.Cut(Positions, Colors, Indices);

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The sprite's name.</summary>
    public override string ToString() => name;
}
