/*
 * Checks the level catalogue: flat level indexes across packs, star time limits, star ratings,
 * saving, the star total sent to the leaderboard and the shipped content. Index tests build small
 * catalogues in memory with Catalogue. Tests of saving or reporting run a DataFixture on the
 * test's folder and compare the LevelManifest JSON, the log or the services journal before and
 * after a change.
 */
using System.Numerics;
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Services;

namespace Rickety.Tests.Data;

public class LevelCatalogueTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds one unlocked pack for each size given, with levels that have no map; a size of 0
    /// makes an empty pack.
    /// </summary>
    private static LevelManifest Catalogue(params int[] packSizes) => new(packSizes.Select((size, g) => new GroupGameLevelStruct(
        $"pack {g}", Enumerable.Range(0, size).Select(p => new GameLevelStruct(10 + p, "", Vector2.Zero)), isUnlock: true)));

    /// <summary>
    /// The packs hold 8, 8 and 5 levels, so index 20 is 8 + 8 + 4: the fifth level of the third
    /// pack.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)] // the first level
    [InlineData(7, 0, 7)] // the last of the first pack
    [InlineData(8, 1, 0)] // the first of the second pack
    [InlineData(20, 2, 4)] // the last level of all
    public void Flat_indexes_count_the_real_pack_sizes(int index, int pack, int position)
    {
        var catalogue = Catalogue(8, 8, 5);

        // Compares references, because callers change the returned level and the change must reach
        // the catalogue.
        Assert.Same(catalogue.GetGroupGameLevels()[pack].GetGameLevels()[position], catalogue.GetGameLevel(index));
        Assert.Equal(pack, catalogue.GetGroupGameLevelIndex(index));
    }

    /// <summary>
    /// The packs hold 21 levels, so valid indexes run from 0 to 20. Outside them the level is null
    /// and the pack index is -1; nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData(21)] // one past the last level
    [InlineData(-1)] // negative
    [InlineData(int.MaxValue)]
    public void Flat_indexes_out_of_range_give_none(int index)
    {
        var catalogue = Catalogue(8, 8, 5);

        Assert.Null(catalogue.GetGameLevel(index));
        Assert.Equal(-1, catalogue.GetGroupGameLevelIndex(index));
    }

    [Fact]
    public void Empty_packs_are_skipped()
    {
        var catalogue = Catalogue(8, 0, 5);

        // Index 8 follows the eight levels of pack 0. Pack 1 has none to offer, so the first level
        // of pack 2 answers.
        Assert.Equal(2, catalogue.GetGroupGameLevelIndex(8));
        Assert.Same(catalogue.GetGroupGameLevels()[2].GetGameLevels()[0], catalogue.GetGameLevel(8));
    }

    [Theory]
    [InlineData("MM-", 1)] // the maps stop after the second level
    [InlineData("M-M", 2)] // a level without a map before the last one with
    [InlineData("--", -1)] // no map anywhere
    public void The_last_level_with_a_map_is_found_across_the_packs(string maps, int last)
    {
        // One pack a level, so the flat index also crosses packs; "M" has a map, "-" has none.
        var catalogue = new LevelManifest(maps.Select((m, i) => new GroupGameLevelStruct(
            $"pack {i}", [new GameLevelStruct(10, m == 'M' ? "{}" : "", Vector2.Zero)], isUnlock: true)));

        Assert.Equal(last, catalogue.GetLastLevelWithMap());
        // An empty level data string counts as no map, and even "{}" counts as one.
        Assert.Equal(maps.Select(m => m == 'M'), Enumerable.Range(0, maps.Length).Select(i => catalogue.GetGameLevel(i)!.HasMap()));
    }

    /// <summary>
    /// The limits are the time itself, about 1.667 times it and three times it. For 30 the middle
    /// one is 50.01, which as a 32-bit float widens to 50.01000213623047; a calculation in doubles
    /// would not give those digits.
    /// </summary>
    [Theory]
    [InlineData(30, 30.0, 50.01000213623047, 90.0)]
    [InlineData(10, 10.0, 16.670000076293945, 30.0)]
    [InlineData(0, 0.0, 0.0, 0.0)]
    public void Star_limits_are_computed_in_32_bit_floats(int time, double first, double second, double third)
    {
        var limits = new GameLevelStruct(time, "", Vector2.Zero).GetTime();

        // Widening a float to a double is exact, so the comparison shows any difference in
        // rounding.
        Assert.Equal([first, second, third], limits.Select(l => (double)l));
    }

    [Fact]
    public void Best_stars_only_rise_and_each_rise_is_saved()
    {
        using var game = new DataFixture(_folder.Path);
        var level = game.Levels.GetGameLevel(0)!;
        level.SetStar(3);
        var saved = game.SavedJson("LevelManifest");

        // A lower rating is refused with false and must not cause a save.
        Assert.False(level.SetStar(2));
        Assert.Equal(3, level.GetStar());
        Assert.Equal(saved, game.SavedJson("LevelManifest"));

        // An equal rating is accepted and returns true, so true does not mean that the best rating
        // has risen.
        Assert.True(level.SetStar(3));
        level.SetStarDefault();
        Assert.Contains("\"star\":0,", game.SavedJson("LevelManifest"), StringComparison.Ordinal);
    }

    [Fact]
    public void Plain_setters_do_not_save_and_flag_setters_do()
    {
        using var game = new DataFixture(_folder.Path);
        var level = game.Levels.GetGameLevel(1)!;
        var saved = game.SavedJson("LevelManifest");

        // These three setters change only the level in memory, so the file must still match the
        // text taken before.
        level.SetTime(99);
        level.SetLevelData("{}");
        level.SetSpawnPos(new Vector2(3, 4));
        Assert.Equal(saved, game.SavedJson("LevelManifest"));

        level.SetIsUnlock(true);
        // A save writes the whole catalogue, so the time, map and spawn position set earlier reach
        // the disk together with the unlock flag.
        Assert.Contains("{\"time\":99,\"levelData\":\"{}\",\"spawnPos\":{\"x\":3,\"y\":4},\"star\":0,\"isUnlock\":true}", game.SavedJson("LevelManifest"), StringComparison.Ordinal);
        game.Levels.GetGroupGameLevels()[1].SetIsUnLock(true);
        game.Levels.GetGroupGameLevels()[1].SetIsUnlockBox(true);
        Assert.Contains("\"isUnlock\":true,\"isUnlockBox\":true}", game.SavedJson("LevelManifest"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_star_total_counts_opened_levels_of_opened_packs_only()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();
        var packs = game.Levels.GetGroupGameLevels();
        // A level needs both its own flag and its pack's to count. The first level is open from
        // the start, so the total is 3 + 1 = 4, without the 2 of the unopened level and the 3 in
        // the locked pack.
        packs[0].GetGameLevels()[0].SetStar(3); // open level of the open pack: counts
        packs[0].GetGameLevels()[1].SetStar(2); // never opened: does not count
        packs[0].GetGameLevels()[2].SetIsUnlock(true);
        packs[0].GetGameLevels()[2].SetStar(1); // opened: counts
        packs[1].GetGameLevels()[0].SetIsUnlock(true);
        packs[1].GetGameLevels()[0].SetStar(3); // the pack is still locked: does not count

        game.Levels.OnStarChanged();

        Assert.Contains("star: 4", game.Log.Select(l => l.Text));
        // The journal holds exactly one score, so setting the stars sent nothing; OnStarChanged
        // does the reporting.
        Assert.Equal(["score " + PlayServicesIds.leaderboard_highscore + " 4"], services.Journal);
        Assert.Contains("New Score:4", game.Log.Select(l => l.Text));
    }

    [Fact]
    public void The_star_total_is_not_sent_while_signed_out()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services(signedIn: false);

        game.Levels.OnStarChanged();

        // The total is still worked out and logged while signed out; only the report is held back.
        Assert.Contains("star: 0", game.Log.Select(l => l.Text));
        Assert.Empty(services.Journal);
    }

    [Fact]
    public void GetLevel_assumes_eight_levels_a_pack()
    {
        using var game = new DataFixture(_folder.Path);
        var pack = game.Levels.GetGroupGameLevels()[1];

        // The flat index is the pack's index times 8 plus the position: 1 * 8 + 3 = 11.
        Assert.Equal(11, pack.GetLevel(pack.GetGameLevels()[3]));
        // A level from another pack counts as position -1, which gives 8 - 1 = 7 and not an error
        // value. A pack outside the catalogue does give -1.
        Assert.Equal(7, pack.GetLevel(game.Levels.GetGameLevel(0)!));
        Assert.Equal(-1, game.Levels.GetIndexGroupLevel(new GroupGameLevelStruct()));
    }

    [Fact]
    public void The_shipped_catalogue_has_eight_packs_of_eight_with_the_first_open()
    {
        var catalogue = ShippedLevels.Create();
        var packs = catalogue.GetGroupGameLevels();

        Assert.Equal(8, packs.Count);
        Assert.All(packs, p => Assert.Equal(GroupGameLevelStruct.LevelsPerPack, p.GetGameLevels().Count));
        Assert.Equal([true, false, false, false, false, false, false, false], packs.Select(p => p.GetIsUnlock()));
        Assert.Equal(8, packs.Select(p => p.GetName()).Distinct().Count());
        Assert.True(catalogue.GetGameLevel(0)!.GetIsUnlock());
        // Flattens all the packs, so one open level among the 64 is allowed, and the line above
        // shows that it is the first.
        Assert.Single(packs.SelectMany(p => p.GetGameLevels()), l => l.GetIsUnlock());
        // The first limit equals the level's own time, so this bounds the shipped times.
        Assert.All(packs.SelectMany(p => p.GetGameLevels()), l => Assert.InRange(l.GetTime()[0], 10, 120));
    }

    [Fact]
    public void The_shipped_catalogue_is_the_resource_the_game_loads()
    {
        using var game = new DataFixture(_folder.Path);

        // The data player and the resource path share one instance, so progress made through
        // either is seen through the other.
        Assert.Same(game.Levels, Engine.Resources.Load<LevelManifest>("Manifests/LevelManifest"));
    }
}
