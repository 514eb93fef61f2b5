using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 49 to 56, "Inferno Road": a scorched desert on roads of hot iron. Each course ends in fire: a pit
/// sets the vehicle burning, and it has six seconds to smash through the crates that wall off the finish
/// before it burns out. On the way there, crossbows over trenches, bombs and killer roads in pits.
/// </summary>
public static class SeventhPackInferno
{
    public static IReadOnlyList<CourseBuilder> All =>
        [Kindling(), EmberTrench(), PowderKeg(), HotPits(), SlowBurn(), BowKiln(), BlastFurnace(), Inferno()];

    /// <summary>The road's look: two rows of mesas, far and near, and a fence now and then; no trees, no hills.</summary>
    private static CourseBuilder Desert(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time);
        Mesas(course, -24, toX, 0);
        return course.Scenery(Background7, 30, toX, -0.6f, 130);
    }

    /// <summary>The two rows of mesas, their places on one grid at every height so lower rows stand under higher ones.</summary>
    private static void Mesas(CourseBuilder course, float fromX, float toX, float drop)
    {
        course.Scenery(Background8, OnGrid(fromX, -24, FarSpacing), toX, 1.5f + drop, FarSpacing);
        course.Scenery(Background8, OnGrid(fromX, -4, NearSpacing), toX, -2.5f + drop, NearSpacing);
    }

    /// <summary>The place at or before x of a row laid from <paramref name="first"/> every <paramref name="spacing"/> units.</summary>
    private static float OnGrid(float x, float first, float spacing)
        => x <= first ? first : first + spacing * MathF.Floor((x - first) / spacing);

    private const float FarSpacing = 40, NearSpacing = 46;

    /// <summary>
    /// The mesas carried down to the lower desert from x on, twice over, so their feet stay below the camera
    /// there even from the floor of a trench.
    /// </summary>
    private static void LowerDesert(CourseBuilder course, float fromX, float toX)
    {
        Mesas(course, fromX, toX, Lower);
        Mesas(course, fromX, toX, 2 * Lower);
    }

    /// <summary>
    /// Level 49, "Kindling": humps and two small jumps across the desert, then the fire pit, and a bike that
    /// rides on burning smashes two low crates and a stack on its way to the finish.
    /// </summary>
    public static CourseBuilder Kindling()
    {
        var course = Desert(48, 30, 420);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(20).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 4, 0).Flat(24).Bumps(14, 1.2f, 1.6f, 1.2f).Flat(20).Kicker(12, 2f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 5, 0).Flat(30).Bumps(18, 1.8f, 2.2f).Flat(20);
        var fire = road.End.X;
        course.Place(Fire, fire, 0);
        course.Place(Box1, fire + 10, 0).Place(Box2, fire + 12.5f, 0);
        course.Place(Box6, fire + 22, 0).Place(Box5, fire + 23.6f, 0).Place(Box4, fire + 22, 2.4f);
        road.Flat(36);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 50, "Ember Trench": humps, a jump and a short pit lined with a killer road; then the fire, and a
    /// trench whose floor is walled with crates under a crossbow, so only a burning bike gets through below
    /// the bolts.
    /// </summary>
    public static CourseBuilder EmberTrench()
    {
        var course = Desert(49, 33, 480);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(20).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 4, 0).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(24).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        KillerPit(course, road.End, 5);
        road = Jump(road, 5, 0).Flat(24).Bumps(18, 1.8f, 1.4f).Flat(20).Bumps(16, 1.2f, 1.6f).Flat(24);
        course.Place(Fire, road.End.X, 0);
        road.Flat(6);
        var bow = road.End.X + 14;
        Trench(course, road, bow, past: 10);
        CratesOnFloor(course, bow, 0, Box1, Box2, Box1);
        road.Flat(6);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 51, "Powder Keg": bombs on the flat, after humps and in three hollows, a big jump between; then
    /// the fire, and bombs among the crates, lit as the bike comes and blowing while a slow one is still
    /// smashing its way through.
    /// </summary>
    public static CourseBuilder PowderKeg()
    {
        var course = Desert(50, 35, 500);
        var road = new RoadProfile(-20, 0).Flat(34);
        BombAt(course, road, 10);
        road.Bumps(16, 1f, 1.4f).Flat(16);
        BombAt(course, road, road.End.X - 12);
        BombHollow(course, road);
        road.Flat(14).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 5, 0).Flat(16);
        BombHollow(course, road);
        road.Flat(20).Bumps(16, 1.6f, 1.2f).Flat(16);
        BombHollow(course, road);
        road.Flat(20).Bumps(14, 1.2f).Flat(14);
        BombAt(course, road, road.End.X - 7);
        road.Bumps(16, 1.4f, 1.8f).Flat(18);
        var fire = road.End.X;
        course.Place(Fire, fire, 0);
        road.Flat(40);
        BombAt(course, road, fire + 8);
        course.Place(Box2, fire + 11, 0).Place(Box1, fire + 13, 0);
        BombAt(course, road, fire + 21);
        course.Place(Box6, fire + 25, 0).Place(Box4, fire + 25, 2.4f);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 52, "Hot Pits": kickers over pits lined with killer roads, each wider than the last, the big ones
    /// looping a bike whose rider does not lean forward in the air; then the fire, one more pit jumped burning,
    /// and the crates on its landing.
    /// </summary>
    public static CourseBuilder HotPits()
    {
        var course = Desert(51, 37, 520);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(20).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 5).Flat(24).Bumps(18, 1.8f).Flat(20).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 6).Flat(20).Bumps(16, 1.4f, 1.8f, 1.2f).Flat(30);
        var fire = road.End.X;
        course.Place(Fire, fire, 0);
        road.Flat(3).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(24);
        var landed = road.End.X - 24;
        course.Place(Box2, landed + 6, 0).Place(Box1, landed + 8.5f, 0);
        course.Place(Box6, landed + 15, 0).Place(Box4, landed + 15, 2.4f);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 53, "Slow Burn": hollows with bombs and two killer pits, then the fire a long way from the finish:
    /// over a hump and through three walls of crates, the burning lasts just long enough for a bike that
    /// keeps its speed, and burns out one that loses it.
    /// </summary>
    public static CourseBuilder SlowBurn()
    {
        var course = Desert(52, 39, 560);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(16);
        BombHollow(course, road);
        road.Flat(14).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 5).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(20);
        BombAt(course, road, road.End.X - 10);
        BombHollow(course, road);
        road.Flat(20).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(24).Bumps(18, 1.8f, 1.4f).Flat(16);
        BombHollow(course, road);
        road.Flat(20);
        var fire = road.End.X;
        course.Place(Fire, fire, 0);
        road.Flat(10).Bump(14, 1.2f).Flat(40);
        course.Place(Box2, fire + 8, 0);
        course.Place(Box1, fire + 28, 0).Place(Box1, fire + 30, 0);
        course.Place(Box6, fire + 48, 0).Place(Box4, fire + 48, 2.4f);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 54, "Bow Kiln": a killer pit, a bomb hollow and a crossbow's trench; past it the road drops to
    /// the lower desert, out of the bow's line, and on over a gap to the fire and a second trench, its floor
    /// walled with crates under a bow.
    /// </summary>
    public static CourseBuilder BowKiln()
    {
        var course = Desert(53, 40, 580);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(16).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 5).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(16);
        BombHollow(course, road);
        road.Flat(20);
        Trench(course, road, road.End.X + 14, past: 10);
        LowerDesert(course, road.End.X, 580);
        // Below the bow's line its bolts fall short behind the bike.
        road.Flat(4).Ease(14, Lower).Flat(20).Bumps(16, 1.4f, 1f).Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 4, Lower).Flat(20);
        BombHollow(course, road);
        road.Flat(20);
        course.Place(Fire, road.End.X, Lower);
        road.Flat(6);
        var bow = road.End.X + 14;
        Trench(course, road, bow, past: 10);
        CratesOnFloor(course, bow, Lower, Box2, Box1, Box2);
        road.Flat(6);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 55, "Blast Furnace": bombs and killer pits in turn, every landing mined, so a bike that lands
    /// badly and stalls is caught; the fire at the foot of the last kicker, a pit jumped burning, and a bomb
    /// among the crates on its landing.
    /// </summary>
    public static CourseBuilder BlastFurnace()
    {
        var course = Desert(54, 42, 600);
        var road = new RoadProfile(-20, 0).Flat(34);
        BombAt(course, road, 10);
        road.Bumps(16, 1f, 1.4f).Flat(16).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 5).Flat(16);
        BombAt(course, road, road.End.X - 6);
        BombHollow(course, road);
        road.Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(16);
        BombHollow(course, road);
        road.Flat(14).Kicker(12, 2.2f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 6).Flat(18);
        BombAt(course, road, road.End.X - 8);
        BombHollow(course, road);
        road.Flat(16).Bumps(16, 1.4f, 1.8f, 1.2f).Flat(12);
        BombAt(course, road, road.End.X - 6);
        road.Flat(10);
        course.Place(Fire, road.End.X, 0);
        road.Flat(3).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(20);
        var landed = road.End.X - 20;
        BombAt(course, road, landed + 3);
        course.Place(Box2, landed + 6, 0).Place(Box1, landed + 8.5f, 0);
        course.Place(Box6, landed + 13, 0).Place(Box4, landed + 13, 2.4f);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>
    /// Level 56, "Inferno", the road's showpiece: bombs on the flat and in a hollow, two killer pits, a
    /// crossbow's trench and the drop to the lower desert below its line; a gap and a mined hollow there, then
    /// the fire, a bomb at the lip of a long trench under a second bow, its floor walled with crates, and the
    /// finish just beyond.
    /// </summary>
    public static CourseBuilder Inferno()
    {
        var course = Desert(55, 44, 620);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(16).Kicker(12, 2.2f);
        BombAt(course, road, 10);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 5).Flat(20).Bumps(14, 1.2f, 1.6f).Flat(16);
        BombHollow(course, road);
        road.Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = PitJump(course, road, 4).Flat(24);
        BombAt(course, road, road.End.X - 10);
        Trench(course, road, road.End.X + 14, past: 10);
        LowerDesert(course, road.End.X, 620);
        road.Flat(4).Ease(14, Lower).Flat(20).Bumps(16, 1.4f, 1f).Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 4, Lower).Flat(20);
        BombHollow(course, road);
        road.Flat(20);
        var fire = road.End.X;
        course.Place(Fire, fire, Lower);
        road.Flat(6);
        BombAt(course, road, fire + 4);
        var bow = road.End.X + 14;
        Trench(course, road, bow, past: 14);
        CratesOnFloor(course, bow, Lower, Box2, Box1, Box2, Box1, Box2);
        road.Flat(6);
        return course.Finish(road, RoadIronRed);
    }

    /// <summary>The height of the lower desert some courses drop to.</summary>
    private const float Lower = -4;

    /// <summary>A killer pit from the road's lip, its given width across, and the landing beyond, to be carried on.</summary>
    private static RoadProfile PitJump(CourseBuilder course, RoadProfile road, float width)
    {
        KillerPit(course, road.End, width);
        return Jump(road, width, 0);
    }

    /// <summary>Crates side by side on the floor of a trench dug from a road at height y, from under the bow at x on.</summary>
    private static void CratesOnFloor(CourseBuilder course, float bowX, float y, params MapObjectType[] crates)
    {
        var x = bowX - 2;
        foreach (var crate in crates)
        {
            var width = crate is Box3 ? 2.4f : crate is Box2 or Box5 or Box6 ? 1.6f : 1.2f;
            course.Place(crate, x + width / 2, y - TrenchDepth);
            x += width + 0.8f;
        }
    }
}
