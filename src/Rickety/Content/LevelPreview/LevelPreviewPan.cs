using Rickety.Engine;
using Rickety.Engine.Splines;

namespace Rickety.Content.LevelPreview;

/// <summary>
/// Moves the camera along a built map at driving speed, keeping the road a little below the middle of the
/// view, and starts again at the spawn point after the last road. The road's height is looked up in columns
/// measured once at the start.
/// </summary>
public sealed class LevelPreviewPan : Component
{
    private const float Column = 0.5f;
    private const float AboveRoad = 2.5f;

    public Transform? map;
    public float startX;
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
        var x = p.X + speed * Time.deltaTime;
        if (x > _endX)
            x = startX;
        _y += (HeightAt(x) + AboveRoad - _y) * Math.Min(1, 3 * Time.deltaTime);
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
        // Columns that no sample fell in take their left neighbour's height (a gap keeps the lip's height).
        for (var i = 1; i < _heights.Length; i++)
        {
            if (float.IsNaN(_heights[i]))
                _heights[i] = _heights[i - 1];
        }
        if (float.IsNaN(_heights[0]))
            Array.Fill(_heights, 0);
    }

    private float HeightAt(float x)
    {
        if (_heights.Length == 0)
            return 0;
        var i = Math.Clamp((int)((x - _minX) / Column), 0, _heights.Length - 1);
        var h = _heights[i];
        return float.IsNaN(h) ? 0 : h;
    }
}
