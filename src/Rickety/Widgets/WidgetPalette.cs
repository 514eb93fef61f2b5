/*
 * Holds the interface's shared colours, each parsed from a hex string once, when the class is
 * initialised. Builders such as WidgetKit read them directly, so changing a value here recolours
 * every piece built from it afterwards.
 */
using Rickety.Engine.Drawing;

namespace Rickety.Widgets;

/// <summary>The colours of the game's interface: deep blue panels over a bright sky, warm accents.</summary>
public static class WidgetPalette
{
    public static readonly Color Sky = Color.Hex("#7EC8E3");
    public static readonly Color SkyLow = Color.Hex("#D8F3FF");
    public static readonly Color HillFar = Color.Hex("#8FD694");
    public static readonly Color HillNear = Color.Hex("#4FA36B");
    /// <summary>
    /// The fourth pair, DD, is alpha: 221/255, about 0.87, over the same blue as Ink.
    /// </summary>
    public static readonly Color Panel = Color.Hex("#1B2A4ADD");
    public static readonly Color PanelDeep = Color.Hex("#0F1A33");
    public static readonly Color Header = Color.Hex("#FFD166");
    public static readonly Color Cream = Color.Hex("#FDF6E3");
    public static readonly Color Ink = Color.Hex("#1B2A4A");
    public static readonly Color Orange = Color.Hex("#FF8C42");
    public static readonly Color Teal = Color.Hex("#2EC4B6");
    public static readonly Color Purple = Color.Hex("#8E5CF7");
    public static readonly Color Red = Color.Hex("#EF476F");
    public static readonly Color Grey = Color.Hex("#8D99AE");
    /// <summary>
    /// Black at alpha 85/255, one third.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#00000055");
    public static readonly Color Track = Color.Hex("#0B1326");

}
