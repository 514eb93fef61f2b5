using System.Numerics;
using Rickety.Content.Menus.Map;

namespace Rickety.Tests.Menus.Map;

public sealed class MapArtTests
{
    public static TheoryData<int> Packs()
    {
        var data = new TheoryData<int>();
        for (var p = 0; p < MapThemes.All.Length; p++)
            data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_stretch_of_the_map_is_drawn_exactly_within_its_own_box(int pack)
    {
        // A drawing is stretched to its element: anything past the box would squeeze the stretch and break its road off from the next.
        var sprite = SectionArt.Section(MapThemes.For(pack), pack);

        var size = new Vector2(MapLayout.SectionWidth, MapLayout.Height) / SectionArt.Unit;
        Assert.True(Vector2.Distance(Vector2.Zero, sprite.BoundsMin) < 1e-3f, $"drawn from {sprite.BoundsMin}");
        Assert.True(Vector2.Distance(size, sprite.BoundsMax) < 1e-3f, $"drawn to {sprite.BoundsMax}");
    }
}
