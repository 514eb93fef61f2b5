/*
 * Checks the clips that ShippedSounds.Create returns: the names listed here must have one entry
 * apiece with a sensible length and loudness, and the music and countdown clips must last as long
 * as their timing needs. The catalogue is built afresh inside the tests, with no engine fixture.
 */
using Rickety.Content.Sounds;

namespace Rickety.Tests.Sound;

public sealed class SoundCatalogueTests
{
    /// <summary>Every name the game asks the sound service for.</summary>
    public static TheoryData<string> Names =>
    [
        "loading", "home_background", "ingame_background", "background", "ingame_count_down", "ingame_go",
        "ingame_complete", "man_scream", "car_crash", "land", "music_menu", "click_button", "choose_character",
        "btn_press2", "choose_challenge", "unlock_challenge", "get_character_common", "get_character_rare",
        "coins_many", "chicken_talk", "chiken_death", "cat_death_4", "big_rock_fall", "mine", "explosion1",
        "fly_bomb_activate", "fly_bomb_explosion", "circular_cut_loop", "crossbow", "wood_platform_brake",
        "elevator_switch", "popcorn_pop_1", "booster", "swing", "water_splash",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_name_has_an_audible_clip(string name)
    {
        // Fails on a duplicate entry as well as on a missing one.
        var entry = Assert.Single(ShippedSounds.Create().sourceAudio, a => a.name == name);

        var clip = entry.source!;
        Assert.InRange(clip.length, 0.05f, 20f);
        // Takes the peak, the largest sample of either sign: below 0.3 counts as too quiet, and
        // above 1 is beyond full scale.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 1f);
    }

    [Theory]
    [InlineData("ingame_background", 132, 32)] // eight bars of four beats
    [InlineData("music_menu", 108, 16)]
    public void Music_loops_last_exactly_their_bars(string name, int beatsPerMinute, int beats)
    {
        var clip = ShippedSounds.Create().sourceAudio.First(a => a.name == name).source!;

        // 32 beats at 132 a minute last 14.545 seconds, and 16 at 108 last 8.889. A longer or
        // shorter clip would put the loop off the beat.
        Assert.Equal(beats * 60.0 / beatsPerMinute, clip.length, 0.001);
    }

    /// <summary>
    /// The clip has to run past two seconds yet end before the third is over.
    /// </summary>
    [Fact]
    public void The_countdown_leaves_the_go_its_third_second()
        => Assert.InRange(ShippedSounds.Create().sourceAudio.First(a => a.name == "ingame_count_down").source!.length, 2.1f, 2.9f);
}
