/*
 * Holds the gallery's shared colours as fixed values, parsed from hex once when the class is first
 * used. Only the Cards reference is read-only: its elements can be overwritten, and such a change
 * reaches every reader.
 */
using Rickety.Engine.Drawing;

namespace Rickety.Content.Gallery;

/// <summary>The colours of the gallery: deep blue panels over a bright sky, warm accents.</summary>
public static class GalleryPalette
{
    public static readonly Color Sky = Color.Hex("#7EC8E3");
    public static readonly Color SkyLow = Color.Hex("#D8F3FF");
    public static readonly Color HillFar = Color.Hex("#8FD694");
    public static readonly Color HillNear = Color.Hex("#4FA36B");
    /// <summary>
    /// The last two of the eight digits are alpha: DD is 221 of 255, about 87 percent, so a little
    /// of the background shows through. Ink is the same colour, opaque.
    /// </summary>
    public static readonly Color Panel = Color.Hex("#1B2A4ADD");
    public static readonly Color PanelDeep = Color.Hex("#0F1A33");
    public static readonly Color Header = Color.Hex("#FFD166");
    public static readonly Color Cream = Color.Hex("#FDF6E3");
    public static readonly Color Ink = Color.Hex("#1B2A4A");
    public static readonly Color Orange = Color.Hex("#FF8C42");
    public static readonly Color Teal = Color.Hex("#2EC4B6");
    public static readonly Color Purple = Color.Hex("#8E5CF7");
    /// <summary>
    /// GalleryArt's bike frame repeats this value as a literal, so a change here does not recolour
    /// it.
    /// </summary>
    public static readonly Color Red = Color.Hex("#EF476F");
    public static readonly Color Grey = Color.Hex("#8D99AE");
    /// <summary>
    /// Black at alpha 55, which is 85 of 255 or one third.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#00000055");
    public static readonly Color Track = Color.Hex("#0B1326");

    /// <summary>Card colours, one per character.</summary>
    public static readonly Color[] Cards =
    [
        Color.Hex("#EF476F"), Color.Hex("#FF8C42"), Color.Hex("#FFD166"), Color.Hex("#06D6A0"),
        Color.Hex("#118AB2"), Color.Hex("#8E5CF7"), Color.Hex("#F78C6B"), Color.Hex("#2EC4B6"),
        Color.Hex("#E76F51"), Color.Hex("#90BE6D"), Color.Hex("#577590"), Color.Hex("#F94144"),
    ];
}
