using Rickety.Data;
using Rickety.Engine.Storage;
using Rickety.Menus.Map;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Map;

public sealed class LevelButtonTests
{
    private const int Face = 0;
    private const int Number = 4;
    private const int Lock = 5;
    private const int Marker = 6;
    private const int Soon = 7;

    [Theory]
    [InlineData("", 0)] // a fresh player: only the first level is open, and it carries the marker
    [InlineData("0 1 2 3 4", 5)] // stars on 0 to 4: level 5 opens and carries the marker, 6 stays locked
    [InlineData("0 2", 2)] // a level that has stars stays open past a gap; the one after it does not open
    [InlineData("0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15", 16)] // the first two packs starred: the third pack's first level opens
    public void A_level_opens_once_every_level_before_it_has_a_star(string starred, int furthest)
    {
        var withStars = starred.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        using var screen = new MapScreen((levels, _) =>
        {
            foreach (var i in withStars)
                levels.GetGameLevel(i)!.SetStar(2);
        });

        for (var i = 0; i < LevelSpawn.LevelCount; i++)
        {
            var open = withStars.Contains(i) || Enumerable.Range(0, i).All(withStars.Contains);
            Assert.Equal(open, screen.Shows(i, Face));
            Assert.Equal(open, screen.Shows(i, Number));
            Assert.Equal(!open, screen.Shows(i, Lock));
            Assert.Equal(i == furthest, screen.Shows(i, Marker));
        }
        Assert.Equal((furthest + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Level(furthest).GetComponent<UISelectLevel>()!.txtLevel!.text);
    }

    [Fact]
    public void An_open_level_shows_its_stars_and_a_level_still_being_built_shows_it_is_coming()
    {
        using var screen = new MapScreen((levels, _) =>
        {
            levels.GetGameLevel(0)!.SetStar(3);
            levels.GetGameLevel(1)!.SetStar(1);
            UnbuiltLevels.ClearMaps(levels);
        });

        Assert.Equal([true, true, true], Enumerable.Range(1, 3).Select(c => screen.Shows(0, c)));
        Assert.Equal([true, false, false], Enumerable.Range(1, 3).Select(c => screen.Shows(1, c)));
        Assert.False(screen.Shows(15, Soon)); // the last level with a map
        Assert.All(Enumerable.Range(16, 48), i => Assert.True(screen.Shows(i, Soon), $"level {i} has no map yet"));
    }

    [Theory]
    [InlineData(0, 0, 3)] // locked: the level before it has no star
    [InlineData(16, 17, 16)] // open, but its map is not built yet
    [InlineData(16, 17, 20)] // locked, and no map either
    public void A_locked_level_or_one_without_a_map_does_not_start(int starredLevels, int selected, int tapped)
    {
        using var screen = new MapScreen((levels, progress) =>
        {
            MapScreen.Starred(starredLevels)(levels, progress);
            progress.SetSelectMap(selected);
            UnbuiltLevels.ClearMaps(levels);
        });

        screen.Tap(screen.Level(tapped));
        screen.Game.Frames(120);

        Assert.Equal(selected, screen.Progress.GetSelectMap());
        Assert.Equal("Test", screen.Scene);
    }

    [Fact]
    public void An_open_level_is_selected_saved_and_played()
    {
        using var folder = new TempFolder();
        using var screen = new MapScreen(MapScreen.Starred(5), folder.Path);

        screen.Tap(screen.Level(5));

        Assert.Equal(5, screen.Progress.GetSelectMap());
        var saved = SavedFile.Json(Path.Combine(folder.Path, nameof(DataPlayerManifest) + ".pso"));
        Assert.Equal(5, JsonUtility.FromJson<DataPlayerManifest>(saved).GetSelectMap());
        Assert.True(screen.Game.RunUntil(() => screen.Scene == "GamePlay", 300), "the play should load");
    }
}
