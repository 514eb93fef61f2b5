using System.Numerics;

namespace Rickety.Engine.Splines;

/// <summary>
/// One control point of a <see cref="Spline"/>, with the fields (and order) of the level map JSON: the
/// position, the tangents (offsets from the position), the tangent mode, the edge height, the bevel values,
/// the edge style index and the corner flag. Bevels and corners are kept but do not change the shape drawn.
/// </summary>
[Serializable]
public sealed class SplineControlPoint
{
    /// <summary>Position in the shape's local space (z is ignored).</summary>
    public Vector3 position;
    /// <summary>Tangent towards the previous point, as an offset from the position.</summary>
    public Vector3 leftTangent;
    /// <summary>Tangent towards the next point, as an offset from the position.</summary>
    public Vector3 rightTangent;
    /// <summary>How the tangents shape the curve on either side of the point.</summary>
    public ShapeTangentMode mode;
    /// <summary>Edge height at the point: a factor on the edge strip's thickness (1 unless set).</summary>
    public float height = 1f;
    /// <summary>Bevel cutoff from the map data; kept, not drawn.</summary>
    public float bevelCutoff;
    /// <summary>Bevel size from the map data; kept, not drawn.</summary>
    public float bevelSize;
    /// <summary>Which edge strip the piece starting at this point uses (an index into the style's edges).</summary>
    public int spriteIndex;
    /// <summary>Corner flag from the map data; kept, not drawn.</summary>
    public bool corner;

    /// <summary>A copy of this control point.</summary>
    public SplineControlPoint Clone() => (SplineControlPoint)MemberwiseClone();
}
