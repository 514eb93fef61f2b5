/*
 * Checks the character roster: the values of a new character, the saving done by its setters, the
 * late building of vehicles and the shipped order and flags. Tests about saving run a DataFixture
 * on the test's folder and read the CharacterManifest JSON back; the others create the shipped
 * records directly.
 */
using Rickety.Content.Data;
using Rickety.Data;

namespace Rickety.Tests.Data;

public class CharacterCatalogueTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_new_character_is_level_one_with_nothing_counted_or_set()
    {
        var c = new Character();

        Assert.Equal((1, 0, 0, 0, 0), (c.GetLevel(), c.GetCurAds(), c.GetUnlockAds(), c.GetPriceGold(), c.GetPriceMoney()));
        Assert.False(c.IsUnlock() || c.IsVip() || c.IsSpecial() || c.IsUnlockAds() || c.IsHide);
        Assert.Equal("", c.GetName());
        Assert.Null(c.GetTemplate());
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change to make and the JSON it must
    /// leave. A character starts at level 1, so two upgrades save level 3.
    /// </summary>
    public static TheoryData<string, Action<Character>, string> Setters() => new()
    {
        { "SetIsUnlock", c => c.SetIsUnlock(true), "\"isUnlock\":true" },
        { "SetIsVip", c => c.SetIsVip(true), "\"isVip\":true" },
        { "UpgradeLevel", c => { c.UpgradeLevel(); c.UpgradeLevel(); }, "\"level\":3" },
        { "SetUnlockAds", c => c.SetUnlockAds(), "\"curAds\":1" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Every_setter_saves_the_catalogue(string setter, Action<Character> change, string saved)
    {
        using var game = new DataFixture(_folder.Path);

        change(game.Characters.characters[1]);

        // Splitting at the start of each entry leaves the text before the first character as piece
        // 0, so piece 2 is the character at index 1, the one just changed. Searching that piece
        // alone keeps another character's flags from passing the test.
        var second = game.SavedJson("CharacterManifest").Split("{\"obj\":")[2];
        Assert.True(second.Contains(saved, StringComparison.Ordinal), setter);
    }

    [Fact]
    public void A_read_catalogue_builds_a_vehicle_only_when_it_is_asked_for_and_saves_every_name()
    {
        // The empty run only writes the catalogue file. The second run then reads it, which is the
        // case under test.
        using (new DataFixture(_folder.Path))
        {
        }
        using var game = new DataFixture(_folder.Path);
        var roster = game.Characters.characters;
        // IsValueCreated looks at the lazy value without building it; calling GetTemplate here
        // would spoil the check.
        Assert.All(roster, c => Assert.False(c.Assets.IsValueCreated, "read from the file, nothing is built"));

        Assert.Equal("character3", roster[3].GetTemplate()!.name);
        Assert.Equal([3], Enumerable.Range(0, roster.Length).Where(i => roster[i].Assets.IsValueCreated));
        Assert.Equal("character3/icon", roster[3].GetIcon()!.name);

        // Unlocking is just a way to force a save. All the asset names must be written, although
        // only character 3 has been asked for its vehicle.
        roster[1].SetIsUnlock(true);
        var saved = game.SavedJson("CharacterManifest");
        Assert.All(Enumerable.Range(0, roster.Length), i => Assert.Contains($"\"obj\":{{\"asset\":\"character{i}\"}}", saved, StringComparison.Ordinal));
    }

    [Fact]
    public void The_roster_follows_the_store_order_with_its_flags()
    {
        var roster = ShippedCharacters.Create().characters;

        Assert.Equal(22, roster.Length);
        Assert.Equal(Enumerable.Range(0, 22).Select(i => "character" + i), roster.Select(c => c.GetTemplate()!.name));
        Assert.Equal([0], Enumerable.Range(0, 22).Where(i => roster[i].IsUnlock()));
        // The VIP and hidden counts are ranges, so the roster can change a little without breaking
        // the test.
        Assert.InRange(roster.Count(c => c.IsVip()), 2, 5);
        Assert.InRange(roster.Count(c => c.IsHide), 1, 2);
        var byAdverts = roster.Where(c => c.IsUnlockAds()).ToList();
        Assert.NotEmpty(byAdverts);
        Assert.All(byAdverts, c => Assert.True(c.GetUnlockAds() > 0));
        Assert.Equal(22, roster.Select(c => c.GetName()).Distinct().Count());
        Assert.All(roster, c => Assert.NotNull(c.GetIcon()));
        Assert.All(roster, c => Assert.NotNull(c.GetImageSprite()));
    }

    [Fact]
    public void The_calendar_gives_characters_the_player_does_not_start_with()
    {
        var roster = ShippedCharacters.Create().characters;
        // GetType here gives the gift's DailyGiftType, not the .NET type.
        var gifts = ShippedProgress.Create().GetDailyGifts().Where(d => d.GetType() == DailyGiftType.character).ToList();

        Assert.Equal(2, gifts.Count);
        // For a character gift the value is an index into the roster, so reordering the characters
        // changes what the calendar gives.
        Assert.All(gifts, g => Assert.False(roster[g.GetValue()].IsUnlock() || roster[g.GetValue()].IsHide));
    }
}
