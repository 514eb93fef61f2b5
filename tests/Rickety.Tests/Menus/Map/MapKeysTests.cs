using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Testing;
using Rickety.Widgets.Keys;

namespace Rickety.Tests.Menus.Map;

public sealed class MapKeysTests
{
    [Theory]
    [InlineData(3, "Enter", 3)] // the selected level is highlighted when the map opens
    [InlineData(3, "Right Enter", 4)] // along the road to the next level, up or down the zigzag
    [InlineData(3, "Left Left Enter", 1)]
    [InlineData(2, "Up Enter", 3)] // from a low level up to the next one, not back to the one before
    [InlineData(3, "Up Enter", 3)] // a high level has nothing above it
    [InlineData(5, "Right Right Enter", 5)] // levels 6 on are locked: the highlight stays on the last open one
    [InlineData(0, "Left GamepadA", 0)]
    public void The_arrows_follow_the_road_and_Enter_plays_the_highlighted_level(int selected, string keys, int played)
    {
        using var screen = new MapScreen(Select(selected, starred: 5));
        foreach (var key in keys.Split(' '))
            screen.Game.TapKey(Enum.Parse<Key>(key));

        Assert.Equal(played, screen.Progress.GetSelectMap());
        Assert.True(AllManage.Instance!.uILoading!.gameObject.activeSelf, "the play is on its way");
    }

    [Fact]
    public void Stepping_past_the_edge_of_the_view_brings_the_highlighted_level_into_it()
    {
        using var screen = new MapScreen(Select(0, starred: 20));
        for (var i = 0; i < 14; i++)
            screen.Game.TapKey(Key.Right);

        var layer = screen.Map.GetComponentInParent<KeyLayer>()!;
        Assert.Equal(screen.Level(14).GetComponent<Button>(), layer.highlighted);
        var view = screen.Map.scroll!.rectTransform.WorldRect();
        Assert.True(view.Contains(((RectTransform)screen.Level(14)).WorldRect().center), "level 15 is in view");
        Assert.Equal(layer.highlighted, layer.Ring!.Around);
    }

    [Fact]
    public void Escape_goes_home()
    {
        using var screen = new MapScreen();
        screen.Game.TapKey(Key.Escape);
        Assert.True(screen.Game.RunUntil(() => screen.Scene == GameScenes.Home, 600));
    }

    private static Action<LevelManifest, DataPlayerManifest> Select(int level, int starred) => (levels, progress) =>
    {
        MapScreen.Starred(starred)(levels, progress);
        progress.SetSelectMap(level);
    };
}
