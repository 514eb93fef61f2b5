namespace Rickety.Level;

/// <summary>The kinds of object a level map places; each name is also its template's name.</summary>
public enum MapObjectType
{
    SawBlade, Boom, Water, Box1, Box2, Box3, Box4, Box5, Box6, Bridge, BridgeAction,
    Car1, Car2, Car3, Car4, Car5, Car6, Cat1, Cat2, Chicken, Bird, RoboKiller, Fire,
    MultiNext, SingleNext, RoadDefault, RoadIronRed, RoadIronBlue, RoadKiller, Start, End,
    Fan, Bow, Background1, Background2, Background3, Background4, Background5, Background6,
    Background7, Background8, Spring, ArrowMove,
}
