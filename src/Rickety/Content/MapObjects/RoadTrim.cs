using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;

namespace Rickety.Content.MapObjects;

/// <summary>
/// Draws the small details of a road along the sampled surface of the spline shape on the same object.
/// The drawing is made again only when the spline changes, so a frame costs no more than a plain sprite.
/// </summary>
public sealed class RoadTrim : Renderer
{
    public RoadTrimKind kind;

    private SpriteShapeController? _shape;
    private Spline? _builtSpline;
    private int _builtVersion = -1;
    private Sprite? _sprite;

    public override void Draw(DrawContext context)
    {
        _shape ??= GetComponent<SpriteShapeController>();
        if (_shape == null)
            return;
        if (!ReferenceEquals(_builtSpline, _shape.spline) || _builtVersion != _shape.spline.Version)
        {
            _sprite = RoadTrimArt.Build(kind, _shape.SampledPoints);
            _builtSpline = _shape.spline;
            _builtVersion = _shape.spline.Version;
        }
        if (_sprite is not null)
            context.DrawMesh(_sprite.Positions, _sprite.Colors, _sprite.Indices, DrawMatrix, Color.white);
    }
}
