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
    public Vector3 position;
    public Vector3 leftTangent;
    public Vector3 rightTangent;
    public ShapeTangentMode mode;
    public float height = 1f;
    public float bevelCutoff;
    public float bevelSize;
    public int spriteIndex;
    public bool corner;

    public SplineControlPoint Clone() => (SplineControlPoint)MemberwiseClone();
}
