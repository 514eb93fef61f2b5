/*
 * Checks how the progress, character and level records travel between memory and their .pso files,
 * each an NRBF string holding JSON. Most tests prepare a temporary folder, start a game on it
 * through DataFixture, and then look at the loaded records, the log, the errors and the files.
 * Together they fix the loading rules: saved keys override shipped values, an unreadable file
 * falls back to shipped values and is moved aside, and one bad file does not affect the other two.
 * Others cover failing writes, running without storage, a duplicate manager and the exact key
 * order. Tests that restart the game dispose the first one before opening the next on the same
 * folder.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Tests.Data;

public class SavedManifestTests : IDisposable
{
    /// <summary>
    /// Same order as the shipped array in the first test, which pairs the two by index.
    /// </summary>
    private static readonly string[] Records = ["DataPlayerManifest", "CharacterManifest", "LevelManifest"];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_start_writes_the_three_files_as_nrbf_strings_of_the_shipped_records()
    {
        using var game = new DataFixture(_folder.Path);

        // Files() sorts by name, so this order differs from the load order checked at the end,
        // where progress comes first.
        Assert.Equal(["CharacterManifest.pso", "DataPlayerManifest.pso", "LevelManifest.pso"], _folder.Files());
        object[] shipped = [ShippedProgress.Create(), ShippedCharacters.Create(), ShippedLevels.Create()];
        for (var i = 0; i < Records.Length; i++)
        {
            using var file = File.OpenRead(game.PathOf(Records[i]));
            // PrimitiveTypeRecord is abstract and the decoder returns a subclass, so an exact type
            // match would fail. Reading with the platform's decoder checks the format
            // independently of NrbfString; the byte comparison below then rules out anything extra
            // in the file.
            var root = Assert.IsType<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(file), exactMatch: false);
            Assert.Equal(SerializationRecordType.BinaryObjectString, root.RecordType);
            Assert.Equal(JsonUtility.ToJson(shipped[i]), root.Value);
            Assert.Equal(NrbfString.Encode(root.Value), File.ReadAllBytes(game.PathOf(Records[i])));
        }
        Assert.Contains(game.Log, l => l.Text == "Load All Data Path " + _folder.Path);
        Assert.Equal(["Load /DataPlayerManifest.pso", "Load /CharacterManifest.pso", "Load /LevelManifest.pso"],
            game.Log.Select(l => l.Text).Where(t => t.StartsWith("Load /", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_start_reads_back_what_the_first_saved()
    {
        // The block disposes the first game before the second opens the folder, so the values
        // below can only have come through the files.
        using (var first = new DataFixture(_folder.Path))
        {
            first.Progress.AddGold(1234);
            first.Progress.SetSelectMap(9);
            first.Progress.GetDailyGifts()[0].SetIsClaimed(true);
            first.Characters.characters[4].SetIsUnlock(true);
            first.Levels.GetGameLevel(2)!.SetStar(3);
        }

        using var second = new DataFixture(_folder.Path);

        Assert.Equal(ShippedProgress.StartingGold + 1234, second.Progress.GetGold());
        Assert.Equal(9, second.Progress.GetSelectMap());
        Assert.True(second.Progress.GetDailyGifts()[0].IsClaimed);
        Assert.True(second.Characters.characters[4].IsUnlock());
        Assert.Equal(3, second.Levels.GetGameLevel(2)!.GetStar());
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Characters_keep_their_shipped_assets_whatever_the_file_says()
    {
        // Started and closed at once, just to have the shipped files written.
        using (new DataFixture(_folder.Path))
        {
        }
        var path = Path.Combine(_folder.Path, "CharacterManifest.pso");
        // Turns names such as character0/icon into stale0/icon. The file stays readable, so a
        // loader that took asset names from it would show the stale ones.
        var json = NrbfString.Decode(File.ReadAllBytes(path)).Replace("\"asset\":\"character", "\"asset\":\"stale", StringComparison.Ordinal);
        File.WriteAllBytes(path, NrbfString.Encode(json));

        using var game = new DataFixture(_folder.Path);

        var shipped = ShippedCharacters.Create();
        for (var i = 0; i < ShippedCharacters.Count; i++)
        {
            var character = game.Characters.characters[i];
            Assert.Equal(ShippedCharacters.ProductId(i), character.GetTemplate()!.name);
            Assert.Equal(shipped.characters[i].GetIcon()!.name, character.GetIcon()!.name);
            Assert.Equal(shipped.characters[i].GetImageSprite()!.name, character.GetImageSprite()!.name);
        }
    }

    [Fact]
    public void A_saved_file_wins_over_the_shipped_values_key_by_key()
    {
        // An older version's file: no gold key, a key this version dropped, a calendar of three days.
        var older = "{\"selectCharacter\":2,\"hireCharacter\":-1,\"retiredField\":{\"a\":[1,2]},"
            + "\"dailyGifts\":[{\"type\":1,\"value\":2,\"isClaimed\":true},{\"type\":0,\"value\":50,\"isClaimed\":false},{\"type\":0,\"value\":60,\"isClaimed\":false}]}";
        File.WriteAllBytes(Path.Combine(_folder.Path, "DataPlayerManifest.pso"), NrbfString.Encode(older));

        using var game = new DataFixture(_folder.Path);

        // The merge works on top-level keys. Missing gold keeps its shipped value and the unknown
        // key is skipped without an error, but dailyGifts is replaced as a whole: three days, not
        // three merged into the shipped calendar.
        Assert.Equal(2, game.Progress.GetSelectCharacter());
        Assert.Equal(ShippedProgress.StartingGold, game.Progress.GetGold());
        var days = game.Progress.GetDailyGifts();
        Assert.Equal(3, days.Length);
        // GetType here is the day's own method returning a DailyGiftType, not the one from object.
        Assert.Equal((DailyGiftType.box, 2, true), (days[0].GetType(), days[0].GetValue(), days[0].IsClaimed));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The rows fail at different depths: bytes that are not NRBF, NRBF text that is not JSON, and
    /// JSON of the wrong shape. Where gold is 99999 the value itself could be read, so these rows
    /// also catch a loader that keeps part of a file it rejects.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = NrbfString.Encode(JsonUtility.ToJson(ShippedProgress.Create()));
        return new()
        {
            { "truncated", good[..(good.Length / 2)] },
            { "empty", [] },
            { "garbage", "PK\u0003\u0004 not a save at all"u8.ToArray() },
            { "plain JSON, no NRBF", "{\"gold\":99999}"u8.ToArray() },
            { "NRBF holding text that is not JSON", NrbfString.Encode("gold=99999") },
            { "wrong-typed JSON", NrbfString.Encode("{\"gold\":99999,\"box\":\"many\"}") },
            { "JSON array, not a record", NrbfString.Encode("[{\"gold\":99999}]") },
            { "a hole in the achievement counters", NrbfString.Encode("{\"gold\":99999,\"UnlockedAchievements\":[null]}") },
            { "a hole in the calendar", NrbfString.Encode("{\"gold\":99999,\"dailyGifts\":[null]}") },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_keeps_the_shipped_values_and_is_moved_aside(string kind, byte[] contents)
    {
        var path = Path.Combine(_folder.Path, "DataPlayerManifest.pso");
        File.WriteAllBytes(path, contents);

        using var game = new DataFixture(_folder.Path);

        // Nothing from the bad file may remain, including keys read before the failure: gold is
        // back at 300, not 99999.
        Assert.Equal(JsonUtility.ToJson(ShippedProgress.Create()), JsonUtility.ToJson(game.Progress));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "DataPlayerManifest.pso.unreadable-*"));
        // The moved file keeps its exact bytes, so the player's data can still be recovered by
        // hand.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var error = Assert.Single(game.Errors);
        Assert.StartsWith("/DataPlayerManifest.pso could not be read (", error, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(aside), error, StringComparison.Ordinal);
        // A fresh file with the shipped values takes the old name, so the next start finds a
        // readable one.
        Assert.Equal(JsonUtility.ToJson(game.Progress), game.SavedJson("DataPlayerManifest"));
        // The label serves to tell the rows apart in the test output; this check is its only use.
        Assert.False(string.IsNullOrEmpty(kind));
    }

    [Theory]
    [InlineData("DataPlayerManifest")]
    [InlineData("CharacterManifest")]
    [InlineData("LevelManifest")]
    public void A_length_prefix_out_of_range_sets_that_file_aside_and_the_others_are_still_read(string broken)
    {
        using (var first = new DataFixture(_folder.Path))
        {
            first.Progress.SetGold(4321);
            first.Characters.characters[4].SetIsUnlock(true);
            first.Levels.GetGameLevel(2)!.SetStar(3);
        }
        var path = Path.Combine(_folder.Path, broken + ".pso");
        var contents = File.ReadAllBytes(path);
        // Five bytes of the string's length prefix say 2^31 or more.
        new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }.CopyTo(contents, 22);
        File.WriteAllBytes(path, contents);

        using var game = new DataFixture(_folder.Path);

        // Only the broken record falls back. With CharacterManifest broken, gold is 4321 and the
        // star count 3 as saved, but character 4 is locked again.
        Assert.Equal(broken == "DataPlayerManifest" ? ShippedProgress.StartingGold : 4321, game.Progress.GetGold());
        Assert.Equal(broken != "CharacterManifest", game.Characters.characters[4].IsUnlock());
        Assert.Equal(broken == "LevelManifest" ? 0 : 3, game.Levels.GetGameLevel(2)!.GetStar());
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, broken + ".pso.unreadable-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Single(game.Errors, e => e.StartsWith($"/{broken}.pso could not be read (", StringComparison.Ordinal));
    }

    [Fact]
    public void With_isBuild_false_nothing_is_read_or_written()
    {
        // A readable file with no packs at all: had it been loaded, the count below would be 0
        // instead of the 8 shipped packs.
        File.WriteAllBytes(Path.Combine(_folder.Path, "LevelManifest.pso"), NrbfString.Encode("{\"groupGameLevels\":[]}"));

        using var game = new DataFixture(_folder.Path, isBuild: false);
        game.Progress.AddGold(10);
        game.Characters.characters[1].SetIsUnlock(true);
        game.Levels.GetGameLevel(0)!.SetStar(2);
        game.DataPlayer.SaveLevelManifest();

        // Had the gold or character change been saved, its file would be listed here too.
        Assert.Equal(["LevelManifest.pso"], _folder.Files());
        Assert.Equal(8, game.Levels.GetGroupGameLevels().Count);
        Assert.DoesNotContain(game.Log, l => l.Text.StartsWith("Load /", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_data_folder_the_records_live_in_memory()
    {
        using var game = new DataFixture(folder: null);
        game.Progress.AddGold(10);

        Assert.Equal(ShippedProgress.StartingGold + 10, game.Progress.GetGold());
        // A missing folder is a warning, not an error, and changes still apply in memory.
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("in memory only", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [SkippableFact]
    public void A_save_that_fails_before_its_move_leaves_the_previous_file_whole_and_is_told_once()
    {
        using (var first = new DataFixture(_folder.Path))
            first.Progress.SetGold(500);
        var path = Path.Combine(_folder.Path, "DataPlayerManifest.pso");
        var before = File.ReadAllBytes(path);

        // An immutable folder takes no new file: every write dies before its move, as on a full disk.
        Skip.IfNot(Immutable.TrySet(_folder.Path, true), "this file system cannot mark a folder immutable");
        try
        {
            // Loading still works, because an immutable folder blocks new files but not reading.
            using var second = new DataFixture(_folder.Path);
            second.Progress.SetGold(900);
            second.Host.RunFrame();
            second.Levels.GetGameLevel(0)!.SetStar(2);
            // Makes the pending saves run before the errors are read. Both the gold and the star
            // change fail by now, yet one error is expected, naming the first file; Problem keeps
            // the message afterwards.
            second.Host.Runtime.Saves.Flush();

            var error = Assert.Single(second.Errors);
            Assert.StartsWith("Progress cannot be saved: ", error, StringComparison.Ordinal);
            Assert.Contains("DataPlayerManifest.pso", error, StringComparison.Ordinal);
            Assert.StartsWith("Progress cannot be saved: ", second.Host.Runtime.Saves.Problem, StringComparison.Ordinal);
        }
        finally
        {
            // Has to run even when an assertion fails, or Dispose could not delete the folder.
            Immutable.TrySet(_folder.Path, false);
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        using var third = new DataFixture(_folder.Path);
        // 500 is the last value that reached the disk. The 900 was lost with its failed save, but
        // the old file was not damaged by the attempt.
        Assert.Equal(500, third.Progress.GetGold());
    }

    [SkippableFact]
    public void A_file_that_can_be_neither_read_nor_moved_is_never_saved_over()
    {
        var path = Path.Combine(_folder.Path, "LevelManifest.pso");
        byte[] garbage = [1, 2, 3, 4, 5];
        File.WriteAllBytes(path, garbage);
        // An immutable file can be read but not moved or replaced, whoever we run as.
        Skip.IfNot(Immutable.TrySet(path, true), "this file system cannot mark a file immutable");
        try
        {
            using var game = new DataFixture(_folder.Path);
            game.Levels.GetGameLevel(0)!.SetStar(1);
            game.Host.Runtime.Saves.Flush();

            // The file fails to load and cannot be set aside, so saving it is given up: the star
            // change stays in memory, and no save error follows because no write is tried.
            // Replacing the file would destroy the only copy of its contents.
            Assert.Single(game.Errors, e => e.StartsWith("/LevelManifest.pso could not be read", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Errors, e => e.StartsWith("Progress cannot be saved", StringComparison.Ordinal));
            Assert.Equal(1, game.Levels.GetGameLevel(0)!.GetStar());
        }
        finally
        {
            // The mark must come off before Dispose deletes the folder.
            Immutable.TrySet(path, false);
        }
        Assert.Equal(garbage, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_second_manager_removes_itself_without_reading_the_files()
    {
        using var game = new DataFixture(_folder.Path);
        game.Progress.SetHiredCharacter(4);
        // Clearing does not save, so memory says -1 while the file still says 4. This gap is what
        // reveals a second load.
        game.Progress.ClearHiredCharacter();
        DataPlayer? second = null;
        game.Host.Runtime.Scenes.Register("Again", () =>
        {
            var go = new GameObject("AllManage");
            go.AddComponent<Rickety.App.AllManage>().dataPlayer = second = go.AddComponent<DataPlayer>();
            // The second manager shares the first one's record. If it read the files before
            // removing itself, the hire in that record would turn back from -1 to 4, and the last
            // assertion would fail.
            second.dataPlayerManifest = game.Progress;
        });

        game.Host.Runtime.Scenes.LoadNow("Again");
        game.Host.RunFrame();

        Assert.Same(game.Manage, Rickety.App.AllManage.Instance);
        Assert.True(second!.IsDestroyed);
        Assert.Equal(-1, game.Progress.GetHiredCharacter());
    }

    [Fact]
    public void SaveLevelManifest_writes_the_catalogue_and_says_so()
    {
        using var game = new DataFixture(_folder.Path);
        game.Levels.GetGameLevel(0)!.SetTime(77);

        game.DataPlayer.SaveLevelManifest();

        Assert.Contains("{\"time\":77,", game.SavedJson("LevelManifest"), StringComparison.Ordinal);
        // Expected as the newest line, so SaveLevelManifest must log after its other messages,
        // with exactly this text.
        Assert.Equal("Đã save levelManifest", game.Log[^1].Text);
    }

    [Fact]
    public void A_stale_temporary_file_from_a_killed_save_does_not_disturb_loading()
    {
        using (var first = new DataFixture(_folder.Path))
            first.Progress.SetBox(4);
        // The loader opens files by their exact names. These bytes are no valid save, so picking
        // them up would produce an error or lose the box count of 4.
        File.WriteAllBytes(Path.Combine(_folder.Path, ".DataPlayerManifest.pso.99999.tmp"), [0x00, 0x01, 0x00]);

        using var game = new DataFixture(_folder.Path);

        Assert.Equal(4, game.Progress.GetBox());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Pairs a part of the saved JSON with its exact keys. Field names are stored as written,
    /// capitals included, so renaming a field breaks old saves: the old key is skipped as unknown
    /// and the shipped value returns.
    /// </summary>
    public static TheoryData<string, string[]> KeyOrders() => new()
    {
        { "progress", ["selectCharacter", "hireCharacter", "selectMap", "selectChallenge", "gold", "box", "lastDate", "banner", "x2Coin", "vipPlayerPack", "dailyGifts", "UnlockedAchievements"] },
        { "gift day", ["type", "value", "isClaimed"] },
        { "achievement counter", ["Id", "UnlockTime", "Progress"] },
        { "character catalogue", ["characters"] },
        { "character", ["obj", "icon", "name", "priceGold", "priceMoney", "level", "curAds", "unlockAds", "isUnlock", "isVip", "isSpecial", "isUnlockAds", "imageSprite", "IsHide"] },
        { "level catalogue", ["groupGameLevels"] },
        { "pack", ["name", "gameLevels", "isUnlock", "isUnlockBox"] },
        { "level", ["time", "levelData", "spawnPos", "star", "isUnlock"] },
        { "spawn point", ["x", "y"] },
    };

    [Theory]
    [MemberData(nameof(KeyOrders))]
    public void Saved_keys_are_the_field_names_in_declaration_order(string part, string[] keys)
    {
        // Guarantees a counter entry, since the "achievement counter" row reads element 0 of that
        // array.
        using (var game = new DataFixture(_folder.Path))
            game.Progress.UnlockAchievement("chest_1");
        using var progress = JsonDocument.Parse(NrbfString.Decode(File.ReadAllBytes(Path.Combine(_folder.Path, "DataPlayerManifest.pso"))));
        using var characters = JsonDocument.Parse(NrbfString.Decode(File.ReadAllBytes(Path.Combine(_folder.Path, "CharacterManifest.pso"))));
        using var levels = JsonDocument.Parse(NrbfString.Decode(File.ReadAllBytes(Path.Combine(_folder.Path, "LevelManifest.pso"))));

        // The last arm serves "spawn point", so a new row in KeyOrders needs an arm of its own
        // here.
        var element = part switch
        {
            "progress" => progress.RootElement,
            "gift day" => progress.RootElement.GetProperty("dailyGifts")[0],
            "achievement counter" => progress.RootElement.GetProperty("UnlockedAchievements")[0],
            "character catalogue" => characters.RootElement,
            "character" => characters.RootElement.GetProperty("characters")[0],
            "level catalogue" => levels.RootElement,
            "pack" => levels.RootElement.GetProperty("groupGameLevels")[0],
            "level" => levels.RootElement.GetProperty("groupGameLevels")[0].GetProperty("gameLevels")[0],
            _ => levels.RootElement.GetProperty("groupGameLevels")[0].GetProperty("gameLevels")[0].GetProperty("spawnPos"),
        };

        // Compares whole sequences: a missing, extra or moved key fails.
        Assert.Equal(keys, element.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Saved_values_take_the_stored_forms()
    {
        using var game = new DataFixture(_folder.Path);

        var progress = game.SavedJson("DataPlayerManifest");
        var levels = game.SavedJson("LevelManifest");
        var characters = game.SavedJson("CharacterManifest");

        // Pins the plain forms: -1 for no hire, an empty string for a date not yet set, lower-case
        // booleans. Below, an enum is stored as its number, an asset as an object with its name,
        // and a whole float without decimals.
        Assert.StartsWith("{\"selectCharacter\":0,\"hireCharacter\":-1,\"selectMap\":0,\"selectChallenge\":0,\"gold\":300,\"box\":0,\"lastDate\":\"\",\"banner\":false,", progress, StringComparison.Ordinal);
        Assert.Contains("\"dailyGifts\":[{\"type\":0,\"value\":500,\"isClaimed\":false},", progress, StringComparison.Ordinal);
        Assert.StartsWith("{\"groupGameLevels\":[{\"name\":\"Backyard Bumps\",\"gameLevels\":[{\"time\":24,\"levelData\":\"{", levels, StringComparison.Ordinal);
        // A level's map is one string (its own JSON, escaped); the spawn point 1.2 above the start gate follows it.
        Assert.Contains("}\\n\",\"spawnPos\":{\"x\":0,\"y\":1.2},\"star\":0,\"isUnlock\":false}", levels, StringComparison.Ordinal);
        Assert.StartsWith("{\"characters\":[{\"obj\":{\"asset\":\"character0\"},\"icon\":{\"asset\":\"character0/icon\"},\"name\":\"Rusty\",", characters, StringComparison.Ordinal);
    }
}
