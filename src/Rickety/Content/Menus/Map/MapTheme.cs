using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Map;

/// <summary>What scenery a pack's stretch of the map carries.</summary>
public enum MapDecor
{
    Garden,
    Sawmill,
    Bombs,
    Peaks,
    Factory,
    Swamp,
    Inferno,
    Clouds,
}

/// <summary>The look of one pack's stretch of the map: its sky, ground, road and the colour of its level buttons.</summary>
public sealed record MapTheme(MapDecor Decor, Color SkyTop, Color SkyLow, Color Ground, Color GroundLow, Color Road, Color Button);
