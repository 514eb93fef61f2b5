using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;

namespace Rickety.Content.MapObjects.Roads;

/// <summary>
/// Draws the small details of a road along the sampled surface of the spline shape on the same object.
/// The drawing is made again only when the spline changes, so a frame costs no more than a plain sprite.
/// </summary>
public sealed class RoadTrim : Renderer
{
    /// <summary>How far below a road's end another road's surface may lie for the end to count as a seam.</summary>
    private const float SeamTolerance = 0.3f;

    public RoadTrimKind kind;

    private SpriteShapeController? _shape;
    private Spline? _builtSpline;
    private int _builtVersion = -1;
    private Sprite? _sprite;
    private readonly WorldMeshCache _drawn = new();

    /// <summary>The details as drawn, built first if the spline changed (null without a shape).</summary>
    internal Sprite? Details
    {
        get
        {
            _shape ??= GetComponent<SpriteShapeController>();
            if (_shape == null)
                return null;
            if (!ReferenceEquals(_builtSpline, _shape.spline) || _builtVersion != _shape.spline.Version)
            {
                var surface = _shape.SampledPoints;
                _sprite = surface.Count < 2 ? null : RoadTrimArt.Build(kind, surface, Lip(surface[0]), Lip(surface[^1]));
                _builtSpline = _shape.spline;
                _builtVersion = _shape.spline.Version;
            }
            return _sprite;
        }
    }

    public override void Draw(DrawContext context)
    {
        if (Details is { } details)
            _drawn.Draw(context, details.Chunks, DrawMatrix, Color.white);
    }

    /// <summary>
    /// Whether this end of the road (a local point) is a lip that shows its cliff face: not where another
    /// road carries on at about the same height or above, which is only a seam between two pieces.
    /// </summary>
    private bool Lip(Vector2 end)
    {
        var world = transform.TransformPoint(new Vector3(end, 0));
        foreach (var other in FindObjectsOfType<SpriteShapeController>())
        {
            if (ReferenceEquals(other, _shape))
                continue;
            if (other.SurfaceHeightAt(world.X) is { } y && y >= world.Y - SeamTolerance)
                return false;
        }
        return true;
    }
}
