/*
 * Feeds outdated catalogues through the mending step and compares them with a fresh
 * ShippedLevels.Create(). Two tests take the route through a file: SaveOldCatalogue must write it
 * before DataFixture opens the same folder and loads it. The other two call RestoreShippedMaps on
 * a catalogue in memory, which makes odd sizes easy to set up.
 */
using System.Numerics;
using Rickety.Content.Data;
using Rickety.Content.Levels;
using Rickety.Data;
using Rickety.Engine.Storage;
using Rickety.Tests.Data;

namespace Rickety.Tests.Level;

/// <summary>
/// The saved level catalogue is read over the shipped one; the maps, base times and spawn points must still
/// be this version's, while the player's stars and unlocks are the saved ones.
/// </summary>
public class SavedCatalogueMapTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees a catalogue saved
    /// by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A catalogue saved by a version whose maps were empty, with some progress in it.</summary>
    private void SaveOldCatalogue()
    {
        var old = ShippedLevels.Create();
        foreach (var pack in old.GetGroupGameLevels())
        {
            foreach (var level in pack.GetGameLevels())
            {
                level.SetLevelData("");
                level.SetTime(99);
                level.SetSpawnPos(new Vector2(-7, 40));
            }
        }
        // Progress is set on level index 1 and pack index 1 only, the places the loading test
        // reads back.
        old.GetGameLevel(1)!.SetStar(2);
        old.GetGameLevel(1)!.SetIsUnlock(true);
        old.GetGroupGameLevels()[1].SetIsUnLock(true);
        // The catalogue's JSON is wrapped by NrbfString before it is written; the file name and
        // this encoding must match what loading expects.
        File.WriteAllBytes(Path.Combine(_folder.Path, "LevelManifest.pso"), NrbfString.Encode(JsonUtility.ToJson(old)));
    }

    [Fact]
    public void Loading_puts_back_the_shipped_maps_times_and_spawn_points_and_keeps_the_progress()
    {
        SaveOldCatalogue();

        using var game = new DataFixture(_folder.Path);

        var shipped = ShippedLevels.Create();
        // Level indexes run on across the packs, so 0 to 63 needs no loop over the packs.
        for (var i = 0; i < 64; i++)
        {
            var level = game.Levels.GetGameLevel(i)!;
            var original = shipped.GetGameLevel(i)!;
            Assert.Equal(original.GetLevelData(), level.GetLevelData());
            Assert.Equal(original.GetTime(), level.GetTime());
            Assert.Equal(original.GetSpawnPos(), level.GetSpawnPos());
        }
        Assert.Equal(LevelMaps.Read(0), game.Levels.GetGameLevel(0)!.GetLevelData());
        Assert.Equal(2, game.Levels.GetGameLevel(1)!.GetStar());
        Assert.True(game.Levels.GetGameLevel(1)!.GetIsUnlock());
        Assert.True(game.Levels.GetGroupGameLevels()[1].GetIsUnlock());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_catalogue_the_map_generator_reads_is_the_mended_one()
    {
        SaveOldCatalogue();

        using var game = new DataFixture(_folder.Path);

        var resource = Rickety.Engine.Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!;
        // It must be the same object, not an equal one, so that a spawn point looked up through
        // Resources is the mended value.
        Assert.Same(game.Levels, resource);
        Assert.Equal(ShippedLevels.Create().GetGameLevel(2)!.GetSpawnPos(), resource.GetGameLevel(2)!.GetSpawnPos());
    }

    [Fact]
    public void A_saved_catalogue_with_fewer_levels_is_mended_where_it_has_them()
    {
        var saved = new LevelManifest([new GroupGameLevelStruct("old", [new GameLevelStruct(99, "", Vector2.Zero, isUnlock: true, star: 3)], isUnlock: true)]);

        saved.RestoreShippedMaps(ShippedLevels.Create());

        var level = saved.GetGameLevel(0)!;
        Assert.Equal(LevelMaps.Read(0), level.GetLevelData());
        Assert.Equal(3, level.GetStar());
        // Mending fills in the one level that was saved and does not add those the saved catalogue
        // lacks.
        Assert.Null(saved.GetGameLevel(1));
    }

    [Fact]
    public void A_saved_level_past_the_shipped_ones_keeps_no_map_of_its_own()
    {
        var saved = ShippedLevels.Create();
        var extra = new GameLevelStruct(99, MapJson.Map(64, 30, MapJson.Entry("Start")), Vector2.Zero, isUnlock: true, star: 1);
        saved.GetGroupGameLevels()[^1].GetGameLevels().Add(extra);
        // The extra level is appended to the last pack, so its index is the total less one: with
        // 64 shipped levels, 65 - 1 = 64.
        var index = saved.GetGroupGameLevels().Sum(p => p.GetGameLevels().Count) - 1;

        saved.RestoreShippedMaps(ShippedLevels.Create());

        // The extra level came with a usable map, so HasMap can be false only because mending
        // emptied it; its star stays.
        Assert.False(saved.GetGameLevel(index)!.HasMap());
        Assert.Equal(1, saved.GetGameLevel(index)!.GetStar());
    }
}
