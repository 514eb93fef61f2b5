using System.Numerics;
using Rickety.Content.MapObjects.Bridges;
using Rickety.Content.MapObjects.Elements;
using Rickety.Content.MapObjects.Forces;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 41 to 48, "Swamp Splash": an earth road through a wet wood that keeps dipping into basins of
/// water. A pond bursts under the bike and its splash lifts it up the far bank; plank bridges over the ponds
/// break and drop it in; switches start fans hidden in the water. Chickens, cats and birds live on the banks.
/// Two rows of dense trees in front, a farm far behind, nothing else on the skyline.
/// </summary>
public static class SixthPackSwamp
{
    public static IReadOnlyList<CourseBuilder> All => [PuddleRun(), PlankPonds(), HiddenBreeze(), Birdbath(), SteppingPools(), FanMarsh(), BogHopper(), SwampSplash()];

    /// <summary>The wet wood's look: clouds, a farm far off, then two close rows of trees.</summary>
    private static CourseBuilder Wood(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time);
        course.Scenery(Background3, -24, toX, 0, 36);
        course.Scenery(Background6, -10, toX, -1.2f, 60);
        course.Scenery(Background2, -24, toX, -2, 20);
        return course.Scenery(Background2, -14, toX, -1.2f, 20);
    }

    /// <summary>How deep a basin's floor lies under the road: a pond on it is level with the road.</summary>
    private static readonly float PondDepth = WaterTemplates.PondSize.Y;

    /// <summary>
    /// A basin from the road's end: down the near bank, a pond on the floor with its surface at the road's
    /// height, and up the far bank over <paramref name="wall"/> units to <paramref name="rise"/> above the
    /// near one; a short, high bank is climbed only on the splash. The pond leans on the far bank's foot, so
    /// its splash lifts the bike where the bank starts.
    /// </summary>
    private static void Pond(CourseBuilder course, RoadProfile road, float rise = 0, float wall = 4)
    {
        var y = road.End.Y;
        road.Ease(4, -PondDepth).Flat(6);
        course.Place(Water, road.End.X - 2.5f, y - PondDepth);
        road.Ease(wall, PondDepth + rise);
    }

    /// <summary>
    /// A pond like <see cref="Pond"/> under a plank bridge: its deck starts at the near lip, flush with the road,
    /// and floats on the water to the far bank's foot. The planks break at a touch and the bike drops in.
    /// </summary>
    private static void BridgedPond(CourseBuilder course, RoadProfile road, float rise = 0, float wall = 4)
    {
        var (x, y) = (road.End.X, road.End.Y);
        var deck = BridgeTemplates.DeckSize;
        road.Ease(3, -PondDepth).Flat(6);
        course.Place(Water, x + 6, y - PondDepth);
        course.Place(Bridge, x + deck.X / 2, y - deck.Y / 2);
        road.Ease(wall, PondDepth + rise);
    }

    /// <summary>
    /// A wide basin like <see cref="Pond"/> holding ponds side by side, with fans hidden on its floor under the
    /// water; the switch <paramref name="switchBack"/> units before the near lip starts them and the air lifts
    /// the bike across.
    /// </summary>
    private static void WindyPonds(CourseBuilder course, RoadProfile road, int ponds, float switchBack, float strength)
    {
        var (x, y) = (road.End.X, road.End.Y);
        road.Ease(4, -PondDepth);
        var floor = road.End;
        var width = ponds * WaterTemplates.PondSize.X;
        road.Flat(width).Ease(4, PondDepth);
        for (var i = 0; i < ponds; i++)
            course.Place(Water, floor.X + (i + 0.5f) * WaterTemplates.PondSize.X, floor.Y);
        HiddenFans(course, floor.X, floor.Y, width, new Vector2(x - switchBack, y), strength);
    }

    /// <summary>
    /// A pit where the road stops at x, its earth floor four units down, holding ponds side by side over fans
    /// hidden on the floor, turned by degrees (negative leans their air toward the far bank); the switch
    /// <paramref name="switchBack"/> units before the edge starts them. Too wide to jump and too deep to climb
    /// out of without the air. Returns where the far bank's road starts.
    /// </summary>
    private static float FanPonds(CourseBuilder course, float x, float y, int ponds, float switchBack, float strength = FanStrength, float degrees = 0)
    {
        var width = ponds * WaterTemplates.PondSize.X;
        var floor = y - 4;
        course.Road(RoadDefault, new RoadProfile(x + 0.5f, floor).Flat(width - 1));
        for (var i = 0; i < ponds; i++)
            course.Place(Water, x + (i + 0.5f) * WaterTemplates.PondSize.X, floor);
        HiddenFans(course, x, floor, width, new Vector2(x - switchBack, y), strength, degrees);
        return x + width;
    }

    /// <summary>
    /// A jump from the road's lip over a pond in a pit the gap's width across, onto a landing that eases down to
    /// <paramref name="groundY"/>; a bike that falls short drops in the water and the splash lifts it onto the
    /// landing. Lays the road up to the lip and returns the landing, to be carried on.
    /// </summary>
    private static RoadProfile PondJump(CourseBuilder course, RoadProfile road, float gap, float groundY)
    {
        var lip = road.End;
        course.Road(RoadDefault, road);
        var floor = groundY - PondDepth;
        course.Road(RoadDefault, new RoadProfile(lip.X - 0.5f, floor).Flat(gap + 1));
        course.Place(Water, lip.X + gap / 2, floor);
        return Jump(road, gap, groundY);
    }

    /// <summary>A row of hidden fans side by side on a floor from x over the width, blowing up (turned by degrees) once the switch is pressed.</summary>
    private static void HiddenFans(CourseBuilder course, float x, float floor, float width, Vector2 switchAt, float strength, float degrees = 0)
    {
        var count = (int)MathF.Ceiling(width / FanTemplate.AirSize.X);
        var step = width / count;
        var row = Enumerable.Range(0, count).Select(i => (new Vector2((i + 0.5f) * step, 0), degrees, strength, true)).ToArray();
        course.Fans(x, floor, switchAt - new Vector2(x, floor), row);
    }

    /// <summary>
    /// Level 41, "Puddle Run": the wood's first ponds, each splashed through on level road, and two far banks
    /// higher than the road, which the splash lifts the bike onto. Chickens peck on the banks.
    /// </summary>
    public static CourseBuilder PuddleRun()
    {
        var course = Wood(40, 30, 420);
        var road = new RoadProfile(-20, 0).Flat(34).Bumps(16, 1f).Flat(10);
        Pond(course, road);
        road.Flat(18).Bump(14, 1.2f).Flat(10);
        Pond(course, road);
        course.Place(Chicken, road.End.X + 6, 0);
        road.Flat(16).Bump(14, 1.2f).Flat(10);
        Pond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(14).Ease(12, -1.6f).Flat(12);
        course.Place(Chicken, road.End.X - 6, 0).Place(Chicken, road.End.X - 3, 0);
        Pond(course, road);
        road.Flat(16).Bumps(14, 1f).Flat(12);
        Pond(course, road, rise: 2.4f, wall: 5f);
        road.Flat(14).Ease(14, -2.4f).Flat(24);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 42, "Plank Ponds": plank bridges laid over ponds break under the bike and drop it in. Two of the four
    /// ponds have level far banks, one a higher bank the splash lifts the bike onto, and the last a wall that the
    /// splash stands the bike up against: a lean forward lays it over the top. A cat sits on a bank.
    /// </summary>
    public static CourseBuilder PlankPonds()
    {
        var course = Wood(41, 32, 440);
        var road = new RoadProfile(-20, 0).Flat(34).Bumps(16, 1f).Flat(12);
        BridgedPond(course, road);
        road.Flat(18).Bump(14, 1.2f).Flat(10);
        Pond(course, road);
        road.Flat(14).Bumps(14, 1f).Flat(10);
        BridgedPond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(8);
        course.Place(Cat1, road.End.X + 4, road.End.Y);
        road.Flat(12).Ease(12, -1.6f).Flat(14);
        BridgedPond(course, road);
        road.Flat(12).Bump(14, 1f).Flat(10);
        BridgedPond(course, road, rise: 3.4f, wall: 3f);
        road.Flat(14).Ease(16, -3.4f).Flat(22);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 43, "Hidden Breeze": a switch on the road before a wide pond starts fans hidden under its water, and
    /// the air lifts the bike over it. Then the same fans in deep pits too wide to jump, first two ponds across,
    /// then three, with a bridged pond between them.
    /// </summary>
    public static CourseBuilder HiddenBreeze()
    {
        var course = Wood(42, 31, 460);
        var road = new RoadProfile(-20, 0).Flat(34).Bumps(16, 1f).Flat(14);
        WindyPonds(course, road, ponds: 2, switchBack: 10, strength: 40);
        road.Flat(16).Bump(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 2, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(12);
        course.Place(Chicken, across + 6, 0);
        road.Bumps(14, 1f).Flat(10);
        BridgedPond(course, road);
        road.Flat(16).Bump(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPonds(course, road.End.X, 0, ponds: 3, switchBack: 14);
        road = new RoadProfile(across, 0).Flat(14).Bumps(14, 1f).Flat(12);
        Pond(course, road);
        course.Place(Chicken, road.End.X + 5, 0).Place(Chicken, road.End.X + 8, 0);
        road.Flat(14).Bump(14, 1.2f).Flat(26);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 44, "Birdbath": birds bathe on the banks and take off as the bike comes. A splash up a high bank, a
    /// bridged pond, then the wood's first kicker, over a pond: a jump too short lands in the water and the
    /// splash lifts the bike onto the landing. A fan pit to finish, with cats and chickens on the way.
    /// </summary>
    public static CourseBuilder Birdbath()
    {
        var course = Wood(43, 32, 480);
        var road = new RoadProfile(-20, 0).Flat(34).Bumps(16, 1f).Flat(12);
        course.Bird(20, 0, flyLeft: false).Bird(24, 0, flyLeft: true);
        Pond(course, road, rise: 1.6f, wall: 6f);
        course.Bird(road.End.X + 3, 1.6f, flyLeft: false).Bird(road.End.X + 6, 1.6f, flyLeft: false);
        road.Flat(14).Ease(12, -1.6f).Flat(10);
        course.Place(Cat2, road.End.X - 4, 0);
        BridgedPond(course, road);
        road.Flat(16).Bump(14, 1.2f).Flat(12).Kicker(12, 1.8f);
        road = PondJump(course, road, gap: 6, groundY: 0);
        road.Flat(12);
        course.Bird(road.End.X - 4, 0, flyLeft: true).Bird(road.End.X, 0, flyLeft: false);
        road.Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 2, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(12);
        course.Place(Chicken, across + 8, 0).Place(Cat1, across + 14, 0);
        road.Bumps(14, 1f, 1.2f).Flat(10);
        Pond(course, road);
        course.Bird(road.End.X + 4, 0, flyLeft: false);
        road.Flat(14).Bump(14, 1f).Flat(26);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 45, "Stepping Pools": a hillside of ponds, each splash lifting the bike one step higher, the last
    /// under a bridge; birds at the top. Down the far side to a fan pit three ponds wide, and a last pond at the
    /// foot of a high wall.
    /// </summary>
    public static CourseBuilder SteppingPools()
    {
        var course = Wood(44, 35, 500);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f).Flat(12);
        Pond(course, road, rise: 1.2f, wall: 6f);
        road.Flat(10);
        Pond(course, road, rise: 1.2f, wall: 6f);
        road.Flat(10);
        course.Place(Chicken, road.End.X - 5, road.End.Y);
        BridgedPond(course, road, rise: 1.2f, wall: 6f);
        road.Flat(8);
        course.Bird(road.End.X - 4, road.End.Y, flyLeft: false).Bird(road.End.X - 1, road.End.Y, flyLeft: true);
        road.Flat(6).Ease(22, -3.6f).Flat(16).Bump(14, 1f).Flat(14);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 3, switchBack: 14);
        road = new RoadProfile(across, 0).Flat(12);
        course.Place(Cat1, across + 8, 0).Place(Chicken, across + 12, 0);
        road.Bumps(14, 1f, 1.2f).Flat(12);
        Pond(course, road, rise: 2.8f, wall: 3f);
        road.Flat(12);
        course.Bird(road.End.X - 6, road.End.Y, flyLeft: false);
        road.Ease(16, -2.8f).Flat(14).Bumps(14, 1f, 1.2f).Flat(10);
        course.Place(Chicken, road.End.X - 4, 0).Place(Cat2, road.End.X + 4, 0);
        road.Flat(24);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 46, "Fan Marsh": a fan pit of two ponds, then a bridged pond whose far bank holds the switch of a marsh
    /// four ponds wide: its hidden fans lean toward the far bank and carry the bike the whole way over. Chickens
    /// wait beyond; a pond and a bridged pond lift the bike up high banks, and a last breezy pond before the finish.
    /// </summary>
    public static CourseBuilder FanMarsh()
    {
        var course = Wood(45, 37, 520);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f).Flat(10);
        Pond(course, road);
        course.Bird(road.End.X + 3, 0, flyLeft: false).Bird(road.End.X + 7, 0, flyLeft: true);
        road.Flat(16).Bump(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 2, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(14).Bumps(14, 1f).Flat(10);
        BridgedPond(course, road);
        road.Flat(14);
        course.Road(RoadDefault, road);
        across = FanPonds(course, road.End.X, 0, ponds: 4, switchBack: 10, degrees: -20);
        road = new RoadProfile(across, 0).Flat(12);
        course.Place(Chicken, across + 6, 0).Place(Chicken, across + 9, 0).Place(Cat1, across + 16, 0);
        road.Bumps(14, 1f, 1.2f).Flat(12);
        Pond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(10);
        course.Bird(road.End.X - 5, 1.6f, flyLeft: false);
        road.Ease(14, -1.6f).Flat(16).Bump(14, 1f).Flat(12);
        BridgedPond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(10);
        course.Place(Cat2, road.End.X - 4, road.End.Y);
        road.Ease(14, -1.6f).Flat(12);
        WindyPonds(course, road, ponds: 2, switchBack: 8, strength: 40);
        road.Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 47, "Bog Hopper": kickers over ponds, each gap a little wider, the water there to catch a short jump;
    /// a pond at the foot of a high wall, a fan pit leaning toward its far bank, and a last bridged pond. Birds
    /// take off from the landings and chickens run on the flats.
    /// </summary>
    public static CourseBuilder BogHopper()
    {
        var course = Wood(46, 38, 540);
        var road = new RoadProfile(-20, 0).Flat(30).Bump(16, 1f).Flat(12).Kicker(12, 1.6f);
        road = PondJump(course, road, gap: 5, groundY: 0);
        road.Flat(12);
        course.Bird(road.End.X - 6, 0, flyLeft: false).Bird(road.End.X - 2, 0, flyLeft: true);
        road.Bump(14, 1f).Flat(14).Kicker(12, 1.8f);
        road = PondJump(course, road, gap: 6, groundY: 0);
        road.Flat(14);
        course.Place(Chicken, road.End.X - 4, 0);
        road.Bumps(14, 1f).Flat(10);
        Pond(course, road, rise: 2.8f, wall: 3f);
        road.Flat(10);
        course.Bird(road.End.X - 4, 2.8f, flyLeft: false);
        road.Ease(16, -2.8f).Flat(16);
        course.Place(Chicken, road.End.X - 8, 0).Place(Cat2, road.End.X - 3, 0);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 3, switchBack: 12, degrees: -20);
        road = new RoadProfile(across, 0).Flat(14).Bump(14, 1.2f).Flat(14).Kicker(12, 2f);
        road = PondJump(course, road, gap: 7, groundY: 0);
        road.Flat(12);
        course.Bird(road.End.X - 5, 0, flyLeft: true);
        road.Bumps(14, 1f).Flat(10);
        BridgedPond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(12).Ease(14, -1.6f).Flat(26);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 48, "Swamp Splash", the wood's showpiece: a pond and a bridged pond to warm up, a kicker over water,
    /// a breezy pond of three, a pond stepping up a bank, then down to a bridged pond whose far bank starts the
    /// fans of a marsh four ponds wide. Chickens, cats and birds all along; a last splash up a high wall to the
    /// finish.
    /// </summary>
    public static CourseBuilder SwampSplash()
    {
        var course = Wood(47, 40, 580);
        var road = new RoadProfile(-20, 0).Flat(30);
        course.Place(Chicken, 14, 0).Place(Chicken, 18, 0);
        road.Bump(16, 1f).Flat(10);
        Pond(course, road);
        course.Bird(road.End.X + 3, 0, flyLeft: false).Bird(road.End.X + 6, 0, flyLeft: true);
        road.Flat(16);
        BridgedPond(course, road, rise: 1.6f, wall: 6f);
        road.Flat(10);
        course.Place(Cat1, road.End.X - 3, 1.6f);
        road.Ease(14, -1.6f).Flat(12).Kicker(12, 1.8f);
        road = PondJump(course, road, gap: 6, groundY: 0);
        road.Flat(12);
        course.Bird(road.End.X - 5, 0, flyLeft: false);
        road.Flat(6);
        WindyPonds(course, road, ponds: 3, switchBack: 10, strength: 40);
        road.Flat(10);
        Pond(course, road, rise: 1.2f, wall: 6f);
        road.Flat(8);
        course.Bird(road.End.X - 5, road.End.Y, flyLeft: false).Bird(road.End.X - 2, road.End.Y, flyLeft: true);
        road.Ease(12, -1.2f).Flat(10);
        course.Place(Chicken, road.End.X - 6, 0);
        BridgedPond(course, road);
        road.Flat(14);
        course.Road(RoadDefault, road);
        var across = FanPonds(course, road.End.X, 0, ponds: 4, switchBack: 10, degrees: -20);
        road = new RoadProfile(across, 0).Flat(12);
        course.Place(Chicken, across + 6, 0).Place(Cat2, across + 11, 0);
        road.Bumps(14, 1f, 1.2f).Flat(12);
        Pond(course, road, rise: 2.8f, wall: 3f);
        road.Flat(10);
        course.Bird(road.End.X - 6, 2.8f, flyLeft: false).Bird(road.End.X - 3, 2.8f, flyLeft: true);
        road.Ease(16, -2.8f).Flat(24);
        return course.Finish(road);
    }
}
