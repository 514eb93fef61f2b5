using Rickety.Engine;

namespace Rickety.Content;

/// <summary>The object layers and sorting layers the game's templates use.</summary>
public static class GameLayers
{
    public const int Road = 8;
    public const int End = 9;
    public const int Preview = 10;
    public const int MapObject = 11;
    public const int Box = 12;

    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingOrder = ["Sky", "Background", "Default", "Road", "MapObject", "Car", "Effect", "Foreground"];

    public static void Define()
    {
        Layers.Define(Road, "Road");
        Layers.Define(End, "End");
        Layers.Define(Preview, "Preview");
        Layers.Define(MapObject, "MapObject");
        Layers.Define(Box, "Box");
    }
}
