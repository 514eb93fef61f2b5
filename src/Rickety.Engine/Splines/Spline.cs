using System.Numerics;

namespace Rickety.Engine.Splines;

/// <summary>
/// An open or closed chain of cubic Bézier segments through control points, as the level map JSON stores
/// it (<c>m_IsOpenEnded</c>, <c>m_ControlPoints</c>). Every change counts up <see cref="Version"/>, so a
/// shape knows when to draw itself again.
/// </summary>
[Serializable]
public sealed class Spline
{
    [SerializeField]
    private bool m_IsOpenEnded = true;

    [SerializeField]
    private List<SplineControlPoint> m_ControlPoints = new();

    [NonSerialized]
    private int _version;

    /// <summary>Whether the spline is open (ends at its last point) rather than a closed loop back to the first.</summary>
    public bool isOpenEnded
    {
        get => m_IsOpenEnded;
        set
        {
            m_IsOpenEnded = value;
            _version++;
        }
    }

    /// <summary>Counts every change made through this class (a shape redraws when it moves).</summary>
    public int Version => _version;

    /// <summary>Number of control points.</summary>
    public int GetPointCount() => m_ControlPoints.Count;

    /// <summary>The control points themselves; after changing one directly, call <see cref="MarkChanged"/>.</summary>
    public IReadOnlyList<SplineControlPoint> controlPoints => m_ControlPoints;

    /// <summary>Counts a change made to a control point directly, so shapes redraw.</summary>
    public void MarkChanged() => _version++;

    /// <summary>Removes every control point.</summary>
    public void Clear()
    {
        m_ControlPoints.Clear();
        _version++;
    }

    /// <summary>Inserts a control point at <paramref name="index"/> with no tangents, linear mode and height 1.</summary>
    public void InsertPointAt(int index, Vector3 point)
    {
        m_ControlPoints.Insert(index, new SplineControlPoint { position = point });
        _version++;
    }

    /// <summary>Adds a point at the end with its tangents and mode; returns its index.</summary>
    public int AddPoint(Vector3 point, Vector3 leftTangent = default, Vector3 rightTangent = default, ShapeTangentMode mode = ShapeTangentMode.Linear, float height = 1f)
    {
        m_ControlPoints.Add(new SplineControlPoint { position = point, leftTangent = leftTangent, rightTangent = rightTangent, mode = mode, height = height });
        _version++;
        return m_ControlPoints.Count - 1;
    }

    /// <summary>Removes the control point at <paramref name="index"/>.</summary>
    public void RemovePointAt(int index)
    {
        m_ControlPoints.RemoveAt(index);
        _version++;
    }

    /// <summary>Position of a control point, in the shape's local space.</summary>
    public Vector3 GetPosition(int index) => m_ControlPoints[index].position;

    /// <summary>Moves a control point, in the shape's local space.</summary>
    public void SetPosition(int index, Vector3 point) => Edit(index).position = point;

    /// <summary>Left tangent of a control point, as an offset from its position.</summary>
    public Vector3 GetLeftTangent(int index) => m_ControlPoints[index].leftTangent;

    /// <summary>Sets a control point's left tangent, as an offset from its position.</summary>
    public void SetLeftTangent(int index, Vector3 tangent) => Edit(index).leftTangent = tangent;

    /// <summary>Right tangent of a control point, as an offset from its position.</summary>
    public Vector3 GetRightTangent(int index) => m_ControlPoints[index].rightTangent;

    /// <summary>Sets a control point's right tangent, as an offset from its position.</summary>
    public void SetRightTangent(int index, Vector3 tangent) => Edit(index).rightTangent = tangent;

    /// <summary>How a control point's tangents shape the curve on either side of it.</summary>
    public ShapeTangentMode GetTangentMode(int index) => m_ControlPoints[index].mode;

    /// <summary>Sets how a control point's tangents shape the curve on either side of it.</summary>
    public void SetTangentMode(int index, ShapeTangentMode mode) => Edit(index).mode = mode;

    /// <summary>Edge height of a control point: a factor on the edge strip's thickness (1 is the style's own).</summary>
    public float GetHeight(int index) => m_ControlPoints[index].height;

    /// <summary>Sets a control point's edge height, a factor on the edge strip's thickness.</summary>
    public void SetHeight(int index, float height) => Edit(index).height = height;

    /// <summary>Edge style index of a control point: which edge strip the piece starting there uses.</summary>
    public int GetSpriteIndex(int index) => m_ControlPoints[index].spriteIndex;

    /// <summary>Sets which edge strip the piece starting at a control point uses.</summary>
    public void SetSpriteIndex(int index, int spriteIndex) => Edit(index).spriteIndex = spriteIndex;

    /// <summary>Corner flag of a control point, kept from the map data; it does not change the shape.</summary>
    public bool GetCorner(int index) => m_ControlPoints[index].corner;

    /// <summary>Sets a control point's corner flag (kept, but it does not change the shape).</summary>
    public void SetCorner(int index, bool corner) => Edit(index).corner = corner;

    /// <summary>Bevel cutoff of a control point, kept from the map data; it does not change the shape.</summary>
    public float GetBevelCutoff(int index) => m_ControlPoints[index].bevelCutoff;

    /// <summary>Sets a control point's bevel cutoff (kept, but it does not change the shape).</summary>
    public void SetBevelCutoff(int index, float value) => Edit(index).bevelCutoff = value;

    /// <summary>Bevel size of a control point, kept from the map data; it does not change the shape.</summary>
    public float GetBevelSize(int index) => m_ControlPoints[index].bevelSize;

    /// <summary>Sets a control point's bevel size (kept, but it does not change the shape).</summary>
    public void SetBevelSize(int index, float value) => Edit(index).bevelSize = value;

    /// <summary>Makes this spline a copy of another (points copied, not shared).</summary>
    public void CopyFrom(Spline other)
    {
        m_IsOpenEnded = other.m_IsOpenEnded;
        m_ControlPoints.Clear();
        foreach (var p in other.m_ControlPoints)
            m_ControlPoints.Add(p.Clone());
        _version++;
    }

    private SplineControlPoint Edit(int index)
    {
        _version++;
        return m_ControlPoints[index];
    }
}
