using System.Numerics;

namespace Rickety.LevelAuthor;

/// <summary>
/// The surface of one road piece, drawn left to right from a starting point by pieces that meet without a
/// kink: flats, bumps, eased climbs, kickers that end at a lip and landings that start steep and level out.
/// It keeps a control point every couple of units.
/// </summary>
public sealed class RoadProfile
{
    private const float Spacing = 2f;
    private readonly List<Vector2> _points = new();

    public RoadProfile(float x, float y) => _points.Add(new Vector2(x, y));

    public IReadOnlyList<Vector2> Points => _points;

    public Vector2 End => _points[^1];

    /// <summary>How far the road runs on past a finish gate: the bike rolls on it for the 5 s before the result shows.</summary>
    public const float RunOutLength = 80f;

    public RoadProfile Flat(float length) => Shape(length, _ => 0f, 3f);

    /// <summary>Level road past the finish, long enough to ride out the wait for the result.</summary>
    public RoadProfile RunOut() => Flat(RunOutLength);

    /// <summary>A hump of the given height that starts and ends level.</summary>
    public RoadProfile Bump(float length, float height) => Shape(length, t => height * (1 - MathF.Cos(MathF.Tau * t)) / 2);

    /// <summary>Several humps in a row, each of its own height.</summary>
    public RoadProfile Bumps(float length, params float[] heights)
    {
        foreach (var h in heights)
            Bump(length, h);
        return this;
    }

    /// <summary>A climb (or a descent) that starts and ends level; steepest in the middle.</summary>
    public RoadProfile Ease(float length, float rise) => Shape(length, t => rise * (1 - MathF.Cos(MathF.PI * t)) / 2, 1.5f);

    /// <summary>A ramp that starts level and ends at its steepest: the road stops here, at the lip.</summary>
    public RoadProfile Kicker(float length, float rise) => Shape(length, t => rise * (1 - MathF.Cos(MathF.PI * t / 2)), 1.5f);

    /// <summary>A landing that starts at its steepest (downhill) and ends level.</summary>
    public RoadProfile Landing(float length, float drop) => Shape(length, t => -drop * MathF.Sin(MathF.PI * t / 2), 1.5f);

    private RoadProfile Shape(float length, Func<float, float> height, float spacing = Spacing)
    {
        var start = End;
        var steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            _points.Add(new Vector2(start.X + length * t, start.Y + height(t)));
        }
        return this;
    }
}
