using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>
/// Draws a row of steel spikes standing up along the sampled surface of the spline shape on the same
/// object; the drawing is made again only when the spline changes.
/// </summary>
public sealed class SpikeTrim : Renderer
{
    public float spacing = 0.45f;
    public float height = 0.55f;

    private SpriteShapeController? _shape;
    private Spline? _builtSpline;
    private int _builtVersion = -1;
    private Sprite? _sprite;
    private readonly WorldMeshCache _drawn = new();

    public override void Draw(DrawContext context)
    {
        _shape ??= GetComponent<SpriteShapeController>();
        if (_shape == null)
            return;
        if (!ReferenceEquals(_builtSpline, _shape.spline) || _builtVersion != _shape.spline.Version)
        {
            _sprite = Build(_shape.SampledPoints);
            _builtSpline = _shape.spline;
            _builtVersion = _shape.spline.Version;
        }
        if (_sprite is not null)
            _drawn.Draw(context, _sprite.Chunks, DrawMatrix, Color.white);
    }

    private Sprite Build(IReadOnlyList<Vector2> points)
    {
        var b = new SpriteBuilder("Spikes");
        var sinceLast = spacing / 2;
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var segment = points[i] - from;
            var length = segment.Length();
            if (length <= 0)
                continue;
            var along = segment / length;
            // Spikes stand on the side the road's top faces (to the left of the direction of travel).
            var up = new Vector2(-along.Y, along.X);
            var half = along * spacing * 0.42f;
            var at = spacing - sinceLast;
            for (; at <= length; at += spacing)
            {
                var foot = from + along * at;
                b.InkedPolygon(MapArt.Metal, foot - half, foot + half, foot + up * height);
                b.Line(foot - half * 0.3f + up * 0.08f, foot + up * (height * 0.8f), 0.05f, MapArt.White);
            }
            sinceLast = length - (at - spacing);
        }
        return b.Build();
    }
}
