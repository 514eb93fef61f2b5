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

    /// <summary>Whether a map's builder should close this shape's ends where they are cliffs (see <see cref="BakeEndFaces"/>).</summary>
    public bool closesCliffs;

    /// <summary>Bake the collider when the shape wakes and when a new spline is set.</summary>
    public bool autoUpdateCollider = true;

    /// <summary>How far (metres) a sampled piece may stray from the curve.</summary>
    public float curveTolerance = 0.004f;

    /// <summary>The longest piece a curved segment is cut into (metres).</summary>
    public float maxPieceLength = 0.35f;

    /// <summary>
    /// How many points this controller would cut <paramref name="spline"/> into, counting no further than
    /// <paramref name="limit"/> + 1: checks a spline before it is set, without building anything.
    /// </summary>
    public int SampledPointCount(Spline spline, int limit) => SplineSampler.Count(spline, curveTolerance, maxPieceLength, limit);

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

    /// <summary>How far under the surface's end point a solid end face begins (metres): clear of what rolls over the edge.</summary>
    public const float EndFaceGap = 0.25f;

    /// <summary>
    /// Closes the drawn ends of an open spline that asks for it: a solid face at the start and (or) the end, from
    /// just under the surface down to the fill's floor, so nothing driven into an end can slip under the surface.
    /// Each face is an edge on a child object of its own; the surface's chain is left as it is, so what rolls
    /// over an end rolls as before.
    /// </summary>
    public void BakeEndFaces(bool start, bool end)
    {
        EnsureSampled();
        if (!_spline.isOpenEnded || _points.Count < 2)
            return;
        var floor = float.MaxValue;
        foreach (var p in _points)
            floor = MathF.Min(floor, p.Y);
        floor -= Math.Max(0.01f, fillDepth);
        var material = GetComponent<EdgeCollider2D>()?.sharedMaterial;
        if (start)
            BakeEndFace("Start face", _points[0], floor, material);
        if (end)
            BakeEndFace("End face", _points[^1], floor, material);
    }

    private void BakeEndFace(string name, Vector2 top, float floor, PhysicsMaterial2D? material)
    {
        var from = top.Y - EndFaceGap;
        if (from <= floor)
            return;
        var face = transform.Find(name)?.gameObject ?? new GameObject(name, transform) { layer = gameObject.layer };
        var edge = face.GetComponent<EdgeCollider2D>() ?? face.AddComponent<EdgeCollider2D>();
        edge.sharedMaterial = material;
        edge.SetPoints([new Vector2(top.X, from), new Vector2(top.X, floor)], false);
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
