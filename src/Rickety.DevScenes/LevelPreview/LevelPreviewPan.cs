using Rickety.Engine;
using Rickety.Engine.Splines;

namespace Rickety.DevScenes.LevelPreview;

/// <summary>
/// Moves the camera along a built map at driving speed, keeping the road a little below the middle of the
/// view, and starts again at the spawn point after the last road. It moves by frames, not by time, so a
/// screenshot after N frames always shows the same stretch (x = start + N × speed / 60). The road's height
/// is looked up in columns measured once at the start.
/// </summary>
public sealed class LevelPreviewPan : Component
{
    private const float Column = 0.5f;
    private const float AboveRoad = 2.5f;

    public Transform? map;
    public float startX;
    /// <summary>Units per 60 frames.</summary>
    public float speed = 11f;

    private float[] _heights = [];
    private float _minX;
    private float _endX;
    private float _y;

    protected override void Start()
    {
        MeasureRoads();
        var p = transform.position;
        _y = HeightAt(startX) + AboveRoad;
        transform.position = new System.Numerics.Vector3(startX, _y, p.Z);
    }

    protected override void LateUpdate()
    {
        var p = transform.position;
        var x = p.X + speed / 60f;
        if (x > _endX)
            x = startX;
        _y += (HeightAt(x) + AboveRoad - _y) * 0.05f;
        transform.position = new System.Numerics.Vector3(x, _y, p.Z);
    }

    private void MeasureRoads()
    {
        _minX = startX;
        _endX = startX;
        if (map == null)
            return;
        var shapes = map.gameObject.GetComponentsInChildren<SpriteShapeController>();
        var maxX = float.MinValue;
        foreach (var shape in shapes)
        {
            foreach (var local in shape.SampledPoints)
                maxX = MathF.Max(maxX, shape.transform.TransformPoint(new System.Numerics.Vector3(local, 0)).X);
        }
        if (maxX == float.MinValue)
            return;
        _minX = MathF.Min(startX, -50);
        _endX = maxX;
        _heights = new float[(int)((maxX - _minX) / Column) + 2];
        Array.Fill(_heights, float.NaN);
        foreach (var shape in shapes)
        {
            foreach (var local in shape.SampledPoints)
            {
                var world = shape.transform.TransformPoint(new System.Numerics.Vector3(local, 0));
                var i = (int)((world.X - _minX) / Column);
                if (i >= 0 && i < _heights.Length && !(_heights[i] >= world.Y))
                    _heights[i] = world.Y;
            }
        }
        // Columns that no sample fell in take their left neighbour's height (a gap keeps the lip's height);
        // those left of the first road take its height.
        var first = Array.FindIndex(_heights, h => !float.IsNaN(h));
        Array.Fill(_heights, _heights[first], 0, first);
        for (var i = first + 1; i < _heights.Length; i++)
        {
            if (float.IsNaN(_heights[i]))
                _heights[i] = _heights[i - 1];
        }
    }

    private float HeightAt(float x)
    {
        if (_heights.Length == 0)
            return 0;
        return _heights[Math.Clamp((int)((x - _minX) / Column), 0, _heights.Length - 1)];
    }
}
