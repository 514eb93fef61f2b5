using System.Numerics;
using Rickety.Content.MapObjects.Bridges;
using Rickety.Content.MapObjects.Forces;
using Rickety.Level;
using static Rickety.Level.MapObjectType;

namespace Rickety.LevelAuthor;

/// <summary>
/// The pieces of course every pack builds with: pits spanned by planks, hanging decks or fan air, killer
/// pits, bow trenches, boosters laid on the road, and the reading of a road's height and slope.
/// </summary>
public static class CourseSections
{
    /// <summary>The fans' push that carries a bike across a fan pit.</summary>
    public const float FanStrength = 160f;

    /// <summary>How high above the road a platform's deck hangs before its switch drops it.</summary>
    private const float DeckHang = 2.5f;

    /// <summary>Each deck rests this far on the ground either side of the slot it spans.</summary>
    private const float DeckBearing = 0.5f;

    /// <summary>How deep under the road a fan row stands on its girder.</summary>
    private const float FanDepth = 4f;

    /// <summary>
    /// A gap from the road's end at x, as wide as a row of fans side by side on a girder deep below, and the
    /// row's switch <paramref name="switchBack"/> units before the gap. The fans may be hidden (only their air
    /// shows once the switch has started them) and may lean by <paramref name="degrees"/> (negative blows toward
    /// the far bank). Returns where the far bank starts.
    /// </summary>
    public static float FanPit(CourseBuilder course, float x, float y, int fans, float switchBack, float strength = FanStrength,
        bool hidden = false, float degrees = 0)
    {
        var width = FanTemplate.AirSize.X;
        var floor = y - FanDepth;
        course.Road(RoadIronRed, new RoadProfile(x + 0.5f, floor).Flat(fans * width - 1));
        var row = Enumerable.Range(0, fans).Select(i => (new Vector2((i + 0.5f) * width, 0), degrees, strength, hidden)).ToArray();
        course.Fans(x, floor, new Vector2(-switchBack, y - floor), row);
        return x + fans * width;
    }

    /// <summary>
    /// A pit where the road stops at x, as wide as given, under a plank bridge whose ends lie in notches of
    /// both banks so its deck is flush with the road. Returns where the far bank's road starts.
    /// </summary>
    public static float PlankBridge(CourseBuilder course, float x, float y, float pit)
    {
        var deck = BridgeTemplates.DeckSize;
        var bearing = (deck.X - pit) / 2;
        course.Road(RoadDefault, new RoadProfile(x, y - deck.Y).Flat(bearing));
        course.Road(RoadDefault, new RoadProfile(x + bearing + pit, y - deck.Y).Flat(bearing));
        course.Place(Bridge, x + deck.X / 2, y - deck.Y / 2);
        return x + deck.X;
    }

    /// <summary>
    /// A chasm where the road stops at x, spanned by decks laid end to end that hang over it until the switch,
    /// <paramref name="switchBack"/> units before the edge, drops them. Each deck lands in a notch of the banks
    /// or on a thin pillar under a join, so the decks lie flush with the road. The notches and the pillars are of
    /// the given road kinds (earth unless said). Returns where the far bank's road starts.
    /// </summary>
    public static float DeckChasm(CourseBuilder course, float edge, float y, int decks, float switchBack,
        MapObjectType notches = RoadDefault, MapObjectType pillars = RoadDefault)
    {
        const float pillar = 1.2f;
        const float join = 0.05f;
        var deck = BridgeTemplates.PlatformSize;
        var seat = y - deck.Y;
        var far = edge + decks * (deck.X + join) - join;
        course.Road(notches, new RoadProfile(edge, seat).Flat(DeckBearing));
        course.Road(notches, new RoadProfile(far - DeckBearing, seat).Flat(DeckBearing));
        var hooks = new List<float>();
        for (var i = 0; i < decks; i++)
        {
            var left = edge + i * (deck.X + join);
            hooks.Add(left + deck.X / 2);
            if (i > 0)
                course.Road(pillars, new RoadProfile(left - join / 2 - pillar / 2, seat).Flat(pillar));
        }
        var centre = (edge + far) / 2;
        var hookY = seat + deck.Y / 2 + DeckHang + BridgeTemplates.ChainLength;
        course.HangingPlatforms(centre, hookY, new Vector2(edge - switchBack - centre, y - hookY),
            [.. hooks.Select(h => new Vector2(h - centre, 0))]);
        return far;
    }

    /// <summary>How far below the road a trench's floor lies.</summary>
    public const float TrenchDepth = 3.4f;

    /// <summary>
    /// A trench from the road's end down under a girder that carries a bow at the road's height, and back up again
    /// <paramref name="past"/> units beyond the bow (further keeps the bike low until it is out of the bow's range).
    /// </summary>
    public static void Trench(CourseBuilder course, RoadProfile road, float bowX, float past = 6)
    {
        var y = road.End.Y;
        road.Ease(12, -TrenchDepth).Flat(bowX + past - road.End.X).Ease(12, TrenchDepth);
        course.Road(RoadIronRed, new RoadProfile(bowX - 3, y).Flat(6));
        course.Place(Bow, bowX, y);
    }

    /// <summary>A pit from a kicker's lip, its given width across: a killer road on an earth floor, wall to wall.</summary>
    public static void KillerPit(CourseBuilder course, Vector2 lip, float width)
    {
        course.Road(RoadDefault, new RoadProfile(lip.X - 0.5f, -4.1f).Flat(width + 1));
        course.Road(RoadKiller, new RoadProfile(lip.X, -3).Flat(width));
    }

    /// <summary>A booster lying on the road at x, turned to the road's slope there.</summary>
    public static void BoostAt(CourseBuilder course, RoadProfile road, MapObjectType type, float x, float strength)
    {
        var (y, degrees) = Surface(road, x);
        course.Booster(type, x, y, strength, degrees);
    }

    /// <summary>
    /// A jump from the road's lip over a gap of the given width onto a landing that starts a little lower and
    /// eases down to <paramref name="groundY"/>. Returns the landing road, to be carried on.
    /// </summary>
    public static RoadProfile Jump(RoadProfile road, float gap, float groundY, float drop = 0.5f, float landingLength = 12)
    {
        var lip = road.End;
        var start = lip.Y - drop;
        var landing = new RoadProfile(lip.X + gap, start);
        return start > groundY ? landing.Landing(landingLength, start - groundY) : landing.Flat(4);
    }

    /// <summary>A hollow in the road, its floor the given depth down, with a bomb at the bottom. Returns the bomb's x.</summary>
    public static float BombHollow(CourseBuilder course, RoadProfile road, float depth = 2.5f, float floor = 6)
    {
        road.Ease(10, -depth).Flat(floor);
        var x = road.End.X - floor / 2;
        road.Ease(10, depth);
        BombAt(course, road, x);
        return x;
    }

    /// <summary>
    /// A spring pad six units before the road's end that throws the bike up onto a ledge two units higher,
    /// starting just past the end. Returns the ledge, to be carried on.
    /// </summary>
    public static RoadProfile SpringStep(CourseBuilder course, RoadProfile road)
    {
        var end = road.End;
        course.Spring(end.X - 6, end.Y, SpringTemplate.Strength);
        return new RoadProfile(end.X + 2, end.Y + 2);
    }

    /// <summary>A bomb standing on the road at x.</summary>
    public static void BombAt(CourseBuilder course, RoadProfile road, float x) => course.Place(Boom, x, Surface(road, x).Y);

    /// <summary>The height and slope (degrees) of a road profile at x, read between its control points.</summary>
    public static (float Y, float Degrees) Surface(RoadProfile road, float x)
    {
        var points = road.Points;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            if (x < a.X || x > b.X)
                continue;
            var t = (x - a.X) / (b.X - a.X);
            return (a.Y + (b.Y - a.Y) * t, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
        }
        throw new ArgumentOutOfRangeException(nameof(x), x, "off the road");
    }
}
