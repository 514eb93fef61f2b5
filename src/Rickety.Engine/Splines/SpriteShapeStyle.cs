using Rickety.Engine.Drawing;

namespace Rickety.Engine.Splines;

/// <summary>
/// How a spline shape looks: its fill shaded from top to bottom, a darker band under the surface, and the
/// edge strips along the upward-facing parts of the outline (all of an open spline), one per sprite index.
/// </summary>
[Serializable]
public sealed class SpriteShapeStyle
{
    /// <summary>Fill colour at the shape's top.</summary>
    public Color fillTop = Color.Hex("#A0703F");
    /// <summary>Fill colour at the shape's bottom (for an open spline, at its floor).</summary>
    public Color fillBottom = Color.Hex("#5E4027");

    /// <summary>The band of darker soil just under the edge strip.</summary>
    public Color band = Color.Hex("#7A5332");

    /// <summary>Depth of the darker band below the edge strip, in world units (0 draws none).</summary>
    public float bandDepth = 0.35f;

    /// <summary>Thickness of the edge strip at height 1 (a control point's height scales it).</summary>
    public float edgeThickness = 0.35f;

    /// <summary>Pieces of a closed outline whose outward normal points at least this much up get the edge strip.</summary>
    public float topFacing = 0.3f;

    /// <summary>The edge strips a control point's sprite index picks from.</summary>
    public List<SpriteShapeEdge> edges = [new()];

    /// <summary>The edge for a sprite index, clamped into range; a default edge when there are none.</summary>
    public SpriteShapeEdge Edge(int spriteIndex) => edges.Count == 0 ? new SpriteShapeEdge() : edges[Math.Clamp(spriteIndex, 0, edges.Count - 1)];
}
