namespace Rickety.Level;

/// <summary>
/// How big a level map may be. Today's largest shipped map reaches about 600 units from the origin, with 58
/// entries, 113 points on one road, 4 bridge pieces and 7 fans in a row; a level three times as long with
/// more contraptions fits well inside these. A map past any of them is refused whole.
/// </summary>
public static class MapLimits
{
    /// <summary>How far (world units) any placed point of a map may be from the origin.</summary>
    public const float MaxReach = 20_000f;

    /// <summary>The largest scale (either axis, either sign) of the map root or an entry.</summary>
    public const float MaxScale = 20f;

    /// <summary>
    /// The smallest scale (either axis, either sign) of the map root or an entry: below it an object is flattened to
    /// nothing and its colliders cannot be built.
    /// </summary>
    public const float MinScale = 0.01f;

    /// <summary>Entries in one map.</summary>
    public const int MaxEntries = 1_000;

    /// <summary>Control points of one road.</summary>
    public const int MaxRoadPoints = 2_000;

    /// <summary>Points all the map's roads are cut into, together (what their colliders and drawing are built from).</summary>
    public const int MaxRoadVertices = 60_000;

    /// <summary>Points of one saw blade's path.</summary>
    public const int MaxPathPoints = 256;

    /// <summary>Parts of one group: the pieces of a bridge, the fans of a row.</summary>
    public const int MaxGroupParts = 64;

    /// <summary>The largest strength, gravity scale or mass a map may set.</summary>
    public const float MaxStrength = 1_000_000f;
}
