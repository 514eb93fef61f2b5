namespace Rickety.Content.MapObjects.Roads;

/// <summary>The details a road draws along its surface.</summary>
public enum RoadTrimKind
{
    /// <summary>Grass tufts, flowers and pebbles in the soil.</summary>
    Meadow,

    /// <summary>A red truss under the deck, with rivets.</summary>
    Girder,

    /// <summary>Blue steel plates: seams and rivets.</summary>
    Plate,
}
