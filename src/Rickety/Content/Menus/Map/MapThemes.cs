using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Map;

/// <summary>One theme per pack, in pack order, each after the contraptions its levels are known for.</summary>
public static class MapThemes
{
    public static readonly MapTheme[] All =
    [
        new(MapDecor.Garden, Color.Hex("#74C7EC"), Color.Hex("#DDF3FF"), Color.Hex("#8BD17C"), Color.Hex("#4FA36B"), Color.Hex("#E9C891"), Color.Hex("#FF8C42")),
        new(MapDecor.Sawmill, Color.Hex("#F4B777"), Color.Hex("#FFE8C7"), Color.Hex("#D9A066"), Color.Hex("#9C6B3C"), Color.Hex("#F3DDB3"), Color.Hex("#E63946")),
        new(MapDecor.Bombs, Color.Hex("#5D5FA8"), Color.Hex("#B9A8D9"), Color.Hex("#9A8672"), Color.Hex("#5E4D40"), Color.Hex("#D8C8B0"), Color.Hex("#EF476F")),
        new(MapDecor.Peaks, Color.Hex("#6FB7E9"), Color.Hex("#EAF7FF"), Color.Hex("#EEF5FA"), Color.Hex("#A9C3D6"), Color.Hex("#B9D3E6"), Color.Hex("#118AB2")),
        new(MapDecor.Factory, Color.Hex("#9AA5B8"), Color.Hex("#E3E7EE"), Color.Hex("#86A9AE"), Color.Hex("#4E6E73"), Color.Hex("#C9CCD5"), Color.Hex("#8E5CF7")),
        new(MapDecor.Swamp, Color.Hex("#7CCFB0"), Color.Hex("#E2F6EC"), Color.Hex("#5AA469"), Color.Hex("#2D6A4F"), Color.Hex("#C8B88A"), Color.Hex("#2EC4B6")),
        new(MapDecor.Inferno, Color.Hex("#E8633A"), Color.Hex("#FFC38A"), Color.Hex("#8C3B2E"), Color.Hex("#4A1A16"), Color.Hex("#D9A07A"), Color.Hex("#F77F00")),
        new(MapDecor.Clouds, Color.Hex("#A48BF0"), Color.Hex("#F1ECFF"), Color.Hex("#FFFFFF"), Color.Hex("#CFC3F5"), Color.Hex("#F6D6A8"), Color.Hex("#06D6A0")),
    ];

    /// <summary>The theme of pack <paramref name="pack"/>; packs past the last take the themes again from the first.</summary>
    public static MapTheme For(int pack) => All[((pack % All.Length) + All.Length) % All.Length];
}
