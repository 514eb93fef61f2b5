using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 17 to 24, "Bomb Alley": the bombs of level 10 in every place a rider is tempted to slow down: in
/// hollows, beside parked cars, before switches and on landings. The alley runs through town: the city
/// behind, farms in the middle distance, hedges in front, on an earth road.
/// </summary>
public static class ThirdPackBombs
{
    public static IReadOnlyList<CourseBuilder> All =>
        [FuseLane(), ChainReaction(), HollowCharges(), CarBombs(), BoostedBlast(), FuseAndBlade(), DeckDetonators(), Demolition()];

    /// <summary>The alley's look: the city behind, farms, hedges.</summary>
    private static CourseBuilder Alley(int level, int time, float toX)
        => new CourseBuilder(level, time).Sky(-24, toX, groundY: -2, Background4, Background6, Background7);

    /// <summary>Level 17, "Fuse Lane": single bombs on the flat and on humps, each passed at speed; a jump; two in a hollow.</summary>
    public static CourseBuilder FuseLane()
    {
        var course = Alley(16, 22, 340);
        var road = new RoadProfile(-20, 0).Flat(36);
        BombAt(course, road, 10);
        road.Bumps(16, 1f, 1.4f).Flat(20);
        BombAt(course, road, road.End.X - 6);
        road.Bump(14, 1.2f).Flat(14).Kicker(12, 1.8f);
        course.Road(RoadDefault, road);
        var landing = Jump(road, 4, 0).Flat(20);
        BombAt(course, landing, landing.End.X - 8);
        BombHollow(course, landing);
        landing.Flat(24).Bumps(14, 1f, 1.2f).Flat(30);
        return course.Finish(landing);
    }

    /// <summary>Level 18, "Chain Reaction": bombs close together in rows, a plank bridge with a bomb on the far bank.</summary>
    public static CourseBuilder ChainReaction()
    {
        var course = Alley(17, 22, 380);
        var road = new RoadProfile(-20, 0).Flat(40);
        foreach (var x in new[] { 6f, 10f, 14f })
            BombAt(course, road, x);
        road.Bumps(16, 1.2f).Flat(24);
        course.Road(RoadDefault, road);
        var across = PlankBridge(course, road.End.X, 0, pit: 2.5f);
        road = new RoadProfile(across, 0).Flat(16);
        BombAt(course, road, across + 5);
        road.Bumps(14, 1f, 1.4f).Flat(10);
        BombHollow(course, road);
        road.Flat(16).Kicker(12, 1.8f);
        course.Road(RoadDefault, road);
        road = Jump(road, 4, 0).Flat(18);
        foreach (var x in new[] { 0f, 4f, 8f })
            BombAt(course, road, road.End.X - 10 + x);
        road.Flat(30);
        return course.Finish(road);
    }

    /// <summary>Level 19, "Hollow Charges": three hollows with bombs, each climbing out to a kicker over a gap.</summary>
    public static CourseBuilder HollowCharges()
    {
        var course = Alley(18, 29, 420);
        var road = new RoadProfile(-20, 0).Flat(40).Bump(14, 1f).Flat(10);
        for (var i = 0; i < 3; i++)
        {
            BombHollow(course, road);
            road.Flat(4).Kicker(12, 1.8f);
            course.Road(RoadDefault, road);
            road = Jump(road, 4, 0).Flat(20 + i * 4);
        }
        road.Bumps(14, 1f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>Level 20, "Car Bombs": ramps over parked cars with bombs at their feet and among the cars.</summary>
    public static CourseBuilder CarBombs()
    {
        var course = Alley(19, 23, 440);
        var road = new RoadProfile(-20, 0).Flat(290);
        float[] ramps = [40, 100, 160, 220];
        MapObjectType[] cars = [Car1, Car3, Car2, Car5];
        for (var i = 0; i < ramps.Length; i++)
        {
            course.Road(RoadDefault, new RoadProfile(ramps[i], 0).Kicker(10, 1.6f + i * 0.15f));
            course.Place(cars[i], ramps[i] + 14.5f, 0.02f, useGravity: true);
            BombAt(course, road, ramps[i] - 3);
            if (i % 2 == 1)
                BombAt(course, road, ramps[i] + 24);
        }
        course.Road(RoadDefault, road.RunOut());
        return course.Gates(endX: 270, endY: 0);
    }

    /// <summary>Level 21, "Boosted Blast": boosters over wide gaps onto landings mined with bombs.</summary>
    public static CourseBuilder BoostedBlast()
    {
        var course = Alley(20, 21, 460);
        var road = new RoadProfile(-20, 0).Flat(30).Bump(14, 1.2f).Flat(18).Kicker(12, 2f);
        course.Road(RoadDefault, road);
        BoostAt(course, road, SingleNext, road.End.X - 2, 420);
        road = Jump(road, 14, 0, drop: 0.8f).Flat(14);
        BombAt(course, road, road.End.X - 4);
        BombHollow(course, road);
        road.Flat(16).Kicker(16, 3.5f);
        course.Road(RoadDefault, road);
        BoostAt(course, road, MultiNext, road.End.X - 3.5f, 340);
        road = Jump(road, 22, 0, drop: 1f, landingLength: 18).Flat(20);
        BombAt(course, road, road.End.X - 12);
        BombAt(course, road, road.End.X - 6);
        road.Bumps(14, 1f, 1.3f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>Level 22, "Fuse and Blade": bombs before a bobbing saw blade, then a mined hollow and a kicker over a killer pit.</summary>
    public static CourseBuilder FuseAndBlade()
    {
        var course = Alley(21, 21, 460);
        var road = new RoadProfile(-20, 0).Flat(34);
        BombAt(course, road, 8);
        road.Ease(8, -2.5f).Flat(6);
        course.SawBlade(new Vector2(road.End.X - 3, 6.5f), new Vector2(road.End.X - 3, -1.3f));
        road.Ease(8, 2.5f).Flat(20);
        BombAt(course, road, road.End.X - 10);
        road.Bumps(14, 1f).Flat(10);
        BombHollow(course, road);
        road.Flat(20).Kicker(12, 2.2f);
        course.Road(RoadDefault, road);
        var lip = road.End;
        KillerPit(course, lip, 5);
        road = new RoadProfile(lip.X + 5, lip.Y - 1).Landing(14, lip.Y - 1).Flat(16);
        BombAt(course, road, road.End.X - 6);
        road.Flat(20).Bump(14, 1f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>Level 23, "Deck Detonators": hanging decks over chasms, their switches among bombs, so a wait must be short.</summary>
    public static CourseBuilder DeckDetonators()
    {
        var course = Alley(22, 21, 480);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(14, 1f).Flat(30);
        BombAt(course, road, 30);
        course.Road(RoadDefault, road);
        var across = DeckChasm(course, edge: road.End.X, y: 0, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(10);
        BombAt(course, road, across + 5);
        road.Bump(14, 1.2f).Flat(30);
        BombAt(course, road, road.End.X - 14);
        course.Road(RoadDefault, road);
        across = DeckChasm(course, edge: road.End.X, y: 0, decks: 3, switchBack: 16);
        road = new RoadProfile(across, 0).Flat(8);
        BombHollow(course, road);
        road.Flat(10).Kicker(12, 2f);
        course.Road(RoadDefault, road);
        road = Jump(road, 5, 0).Flat(40);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 24, "Demolition", the alley's showpiece: a mined hump field, a boosted leap over a killer pit, decks over a chasm with bombs at the switch, and a last run of
    /// hollows, each with its charge, before the climb to a girder and the drop to the finish.
    /// </summary>
    public static CourseBuilder Demolition()
    {
        var course = Alley(23, 33, 620);
        var road = new RoadProfile(-20, 0).Flat(30);
        road.Bumps(14, 1f, 1.4f, 1.2f);
        foreach (var x in new[] { 17f, 31f, 45f })
            BombAt(course, road, x);
        road.Flat(30);
        BombAt(course, road, road.End.X - 12);
        road.Flat(20).Kicker(16, 3.5f);
        course.Road(RoadDefault, road);
        BoostAt(course, road, MultiNext, road.End.X - 3.5f, 340);
        KillerPit(course, road.End, 22);
        road = Jump(road, 22, 0, drop: 1f, landingLength: 18).Flat(20);
        BombAt(course, road, road.End.X - 10);
        course.Road(RoadDefault, road);
        var across = DeckChasm(course, edge: road.End.X, y: 0, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(10);
        for (var i = 0; i < 3; i++)
        {
            BombHollow(course, road);
            road.Flat(8);
        }
        road.Ease(26, 10).Flat(8);
        course.Road(RoadDefault, road);
        var top = road.End;
        course.Road(RoadIronRed, new RoadProfile(top.X, top.Y).Flat(14));
        road = new RoadProfile(top.X + 14.6f, top.Y - 3.5f).Landing(16, top.Y - 3.5f).Flat(40);
        return course.Finish(road);
    }
}
