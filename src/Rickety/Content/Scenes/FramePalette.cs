/*
 * Holds the colours shared by the home, loading and start screens, the save notice and the debug
 * console's log text, so changing a value here recolours each place that reads it.
 */
using Rickety.Engine.Drawing;

namespace Rickety.Content.Scenes;

/// <summary>The colours of the app frame's screens (start, loading, home).</summary>
public static class FramePalette
{
    public static readonly Color Night = Color.Hex("#14213D");
    public static readonly Color NightDeep = Color.Hex("#0B1326");
    public static readonly Color Gold = Color.Hex("#FFD166");
    public static readonly Color GoldDeep = Color.Hex("#F4A261");
    public static readonly Color Cream = Color.Hex("#FDF6E3");
    public static readonly Color Mist = Color.Hex("#A8B8D8");
    public static readonly Color Console = Color.Hex("#9BF59B");
}
