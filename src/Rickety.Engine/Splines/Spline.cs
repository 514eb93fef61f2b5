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

    public int GetPointCount() => m_ControlPoints.Count;

    /// <summary>The control points themselves; after changing one directly, call <see cref="MarkChanged"/>.</summary>
    public IReadOnlyList<SplineControlPoint> controlPoints => m_ControlPoints;

    public void MarkChanged() => _version++;

    public void Clear()
    {
        m_ControlPoints.Clear();
        _version++;
    }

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

    public void RemovePointAt(int index)
    {
        m_ControlPoints.RemoveAt(index);
        _version++;
    }

    public Vector3 GetPosition(int index) => m_ControlPoints[index].position;

    public void SetPosition(int index, Vector3 point) => Edit(index).position = point;

    public Vector3 GetLeftTangent(int index) => m_ControlPoints[index].leftTangent;

    public void SetLeftTangent(int index, Vector3 tangent) => Edit(index).leftTangent = tangent;

    public Vector3 GetRightTangent(int index) => m_ControlPoints[index].rightTangent;

    public void SetRightTangent(int index, Vector3 tangent) => Edit(index).rightTangent = tangent;

    public ShapeTangentMode GetTangentMode(int index) => m_ControlPoints[index].mode;

    public void SetTangentMode(int index, ShapeTangentMode mode) => Edit(index).mode = mode;

    public float GetHeight(int index) => m_ControlPoints[index].height;

    public void SetHeight(int index, float height) => Edit(index).height = height;

    public int GetSpriteIndex(int index) => m_ControlPoints[index].spriteIndex;

    public void SetSpriteIndex(int index, int spriteIndex) => Edit(index).spriteIndex = spriteIndex;

    public bool GetCorner(int index) => m_ControlPoints[index].corner;

    public void SetCorner(int index, bool corner) => Edit(index).corner = corner;

    public float GetBevelCutoff(int index) => m_ControlPoints[index].bevelCutoff;

    public void SetBevelCutoff(int index, float value) => Edit(index).bevelCutoff = value;

    public float GetBevelSize(int index) => m_ControlPoints[index].bevelSize;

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
