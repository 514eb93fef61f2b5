using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Splines;

/// <summary>
/// Terrain drawn from a spline: a filled shape (an open spline is filled down to a floor below its lowest
/// point) with an edge strip along its surface, and a collider baked from the same sampled curve (an
/// <see cref="EdgeCollider2D"/> chain, or a <see cref="PolygonCollider2D"/> for a solid closed shape) on
/// this object. The spline is in the object's local space. The drawing follows the spline whenever it
/// changes; the collider is baked when the shape wakes, when a new spline is set, and on
/// <see cref="BakeCollider"/>.
/// </summary>
public sealed class SpriteShapeController : Renderer, IColored
{
    [SerializeField]
    private Spline _spline = new();

    /// <summary>How the shape looks: fill, band and edge strips.</summary>
    public SpriteShapeStyle style = new();

    /// <summary>How far an open spline's fill reaches below its lowest point.</summary>
    public float fillDepth = 4f;

    /// <summary>What the collider is baked into: none, an edge chain or a solid polygon.</summary>
    public SpriteShapeColliderType colliderType = SpriteShapeColliderType.Edge;

    /// <summary>Bake the collider when the shape wakes and when a new spline is set.</summary>
    public bool autoUpdateCollider = true;

    /// <summary>How far (metres) a sampled piece may stray from the curve.</summary>
    public float curveTolerance = 0.004f;

    /// <summary>The longest piece a curved segment is cut into (metres).</summary>
    public float maxPieceLength = 0.35f;

    private readonly SpriteShapeMesh _mesh = new();
    private readonly WorldMeshCache _drawn = new();
    private MeshChunks? _chunks;
    private readonly List<Vector2> _points = new();
    private readonly List<float> _heights = new();
    private readonly List<int> _styles = new();
    private Spline? _sampledSpline;
    private int _sampledVersion = -1;
    private Spline? _meshSpline;
    private int _meshVersion = -1;

    /// <summary>Tint multiplied into the shape's colours; alpha 0 hides it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The spline; setting one replaces the shape (and bakes the collider when <see cref="autoUpdateCollider"/> is on).</summary>
    public Spline spline
    {
        get => _spline;
        set
        {
            _spline = value ?? new Spline();
            _meshVersion = -1;
            if (autoUpdateCollider && isActiveAndEnabled)
                BakeCollider();
        }
    }

    /// <summary>The sampled curve in local space, as the collider and the drawing use it.</summary>
    public IReadOnlyList<Vector2> SampledPoints
    {
        get
        {
            EnsureSampled();
            return _points;
        }
    }

    /// <summary>The height of the sampled curve in world space at world x, or null where the curve does not reach.</summary>
    public float? SurfaceHeightAt(float x)
    {
        var points = SampledPoints;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = transform.TransformPoint(new Vector3(points[i], 0));
            var b = transform.TransformPoint(new Vector3(points[i + 1], 0));
            if (x >= a.X && x <= b.X && b.X > a.X)
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return null;
    }

    /// <summary>Triangles in the shape's drawing, built first if the spline changed.</summary>
    public int TriangleCount
    {
        get
        {
            EnsureMesh();
            return _mesh.Indices.Length / 3;
        }
    }

    /// <summary>Rebuilds the drawing now, and the collider when <see cref="autoUpdateCollider"/> is on.</summary>
    public void RefreshSpriteShape()
    {
        _meshVersion = -1;
        EnsureMesh();
        if (autoUpdateCollider)
            BakeCollider();
    }

    /// <summary>Bakes this object's collider from the current spline (adding the collider if the object has none).</summary>
    public void BakeCollider()
    {
        EnsureSampled();
        switch (colliderType)
        {
            case SpriteShapeColliderType.Edge:
                var edge = GetComponent<EdgeCollider2D>() ?? gameObject.AddComponent<EdgeCollider2D>();
                edge.SetPoints(_points, !_spline.isOpenEnded);
                break;
            case SpriteShapeColliderType.Polygon:
                var polygon = GetComponent<PolygonCollider2D>() ?? gameObject.AddComponent<PolygonCollider2D>();
                polygon.points = [.. _points];
                break;
        }
    }

    /// <summary>Draws the shape at its object's draw pose, rebuilding it first if the spline changed.</summary>
    public override void Draw(DrawContext context)
    {
        EnsureMesh();
        if (_chunks is null || color.a <= 0)
            return;
        _drawn.Draw(context, _chunks, DrawMatrix, color);
    }

    /// <summary>Bakes the collider when <see cref="autoUpdateCollider"/> is on.</summary>
    protected internal override void Awake()
    {
        if (autoUpdateCollider)
            BakeCollider();
    }

    private void EnsureSampled()
    {
        if (ReferenceEquals(_sampledSpline, _spline) && _sampledVersion == _spline.Version)
            return;
        SplineSampler.Sample(_spline, curveTolerance, maxPieceLength, _points, _heights, _styles);
        _sampledSpline = _spline;
        _sampledVersion = _spline.Version;
    }

    private void EnsureMesh()
    {
        if (ReferenceEquals(_meshSpline, _spline) && _meshVersion == _spline.Version)
            return;
        EnsureSampled();
        _mesh.Build(_points, _heights, _styles, !_spline.isOpenEnded, style, fillDepth);
        _chunks = _mesh.Indices.Length == 0 ? null : MeshChunks.Cut(_mesh.Positions, _mesh.Colors, _mesh.Indices);
        _meshSpline = _spline;
        _meshVersion = _spline.Version;
    }
}
