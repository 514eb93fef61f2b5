using Rickety.Engine.Drawing;

namespace Rickety.DevScenes.Gallery;

/// <summary>The gallery's own colours beside the interface palette.</summary>
public static class GalleryPalette
{
    /// <summary>Card colours, one per character.</summary>
    public static readonly Color[] Cards =
    [
        Color.Hex("#EF476F"), Color.Hex("#FF8C42"), Color.Hex("#FFD166"), Color.Hex("#06D6A0"),
        Color.Hex("#118AB2"), Color.Hex("#8E5CF7"), Color.Hex("#F78C6B"), Color.Hex("#2EC4B6"),
        Color.Hex("#E76F51"), Color.Hex("#90BE6D"), Color.Hex("#577590"), Color.Hex("#F94144"),
    ];
}
