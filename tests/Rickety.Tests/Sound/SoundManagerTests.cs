/*
 * Exercises the sound manager inside a running frame: channel switches, the lifetime of sources,
 * the two lists that hold them, and clips that are missing. PlaySound puts a source in sounds or
 * musics and gives it the volume of that channel's switch. SetAudio stores a new switch value at
 * once, but playing sources pick it up on the next frame, so tests step frames between the call
 * and the check. One-shot sources leave their list when their clip has played out, while looping
 * ones stay until removed.
 */
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Storage;
using Rickety.Tests.App;

namespace Rickety.Tests.Sound;

public sealed class SoundManagerTests
{
    /// <summary>A frame whose stored switches hold the given values (null: not stored), past its first frame.</summary>
    private static FrameFixture Started(int? sound = null, int? music = null)
    {
        // The switches go into the settings while the scene is being built, before the first frame
        // runs. A null leaves its key unwritten, so the manager falls back on its default.
        var frame = new FrameFixture(() =>
        {
            if (sound is { } s)
                PlayerSettings.SetInt("sound_opt", s);
            if (music is { } m)
                PlayerSettings.SetInt("music_opt", m);
        });
        frame.Frames(1);
        return frame;
    }

    [Theory]
    [InlineData(null, null, 1f, 1f)] // nothing stored: both on
    [InlineData(0, null, 0f, 1f)] // sound off: effects silent, music-channel effects heard
    [InlineData(1, 0, 1f, 0f)]
    [InlineData(2, 7, 0f, 0f)] // anything but 1 is off
    public void Sources_start_at_the_volume_of_their_channel_switch(int? sound, int? music, float soundVolume, float musicVolume)
    {
        using var frame = Started(sound, music);

        // The second argument picks the channel, true for sounds and false for musics, and the
        // third asks for a loop.
        var crash = frame.Sound.PlaySound("car_crash", true, false);
        var booster = frame.Sound.PlaySound("booster", false, false);

        Assert.Equal(soundVolume, crash.volume);
        Assert.Equal(musicVolume, booster.volume);
        // A switched-off channel only mutes: the source still plays, at volume 0.
        Assert.True(crash.isPlaying && booster.isPlaying);
        Assert.Equal([crash], frame.Sound.sounds);
        Assert.Equal([booster], frame.Sound.musics);
    }

    [Fact]
    public void A_switch_reaches_playing_sources_on_the_next_frame_and_is_stored_at_once()
    {
        using var frame = Started();
        var music = frame.Sound.PlaySound("ingame_background", false, true);
        var effect = frame.Sound.PlaySound("circular_cut_loop", true, true);

        // The first argument picks the channel, as in PlaySound, and the second is the new state;
        // this turns music off.
        frame.Sound.SetAudio(false, false);
        Assert.Equal(1f, music.volume);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never stored would fail the check.
        Assert.Equal(0, PlayerSettings.GetInt("music_opt", 1));
        frame.Frames(1);
        Assert.Equal(0f, music.volume);
        Assert.Equal(1f, effect.volume);

        frame.Sound.SetAudio(false, true);
        frame.Frames(1);
        Assert.Equal(1f, music.volume);
        Assert.Equal(1, PlayerSettings.GetInt("music_opt", 0));

        frame.Sound.SetAudio(true, false);
        frame.Frames(1);
        Assert.Equal(0f, effect.volume);
        Assert.Equal(0, PlayerSettings.GetInt("sound_opt", 1));
    }

    [Fact]
    public void The_switches_are_written_to_the_settings_file_when_set()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-sound-").FullName;
        try
        {
            using (var frame = new FrameFixture(dataPath: folder))
            {
                frame.Frames(1);
                frame.Sound.SetAudio(true, false);
                // Read while the fixture is still alive, so a write made only at shutdown would
                // not pass.
                Assert.Contains("sound_opt", File.ReadAllText(Path.Combine(folder, "settings.json")));
            }
            // A second frame over the same folder must start from the stored switch, with music,
            // which was not touched, still on.
            using var again = new FrameFixture(dataPath: folder);
            again.Frames(1);
            Assert.False(again.Sound.onSound);
            Assert.True(again.Sound.onMusic);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_sound_ends_after_its_length_in_game_time_and_a_pause_holds_it()
    {
        using var frame = Started();
        var land = frame.Sound.PlaySound("land", true, false);
        var length = land.clip!.length;

        // With the time scale at 0 frames go on but game time stands still, so 60 of them bring
        // the end no nearer.
        Time.timeScale = 0;
        frame.Frames(60);
        Assert.True(land != null, "paused: the end routine waits");
        Assert.Contains(land, frame.Sound.sounds);

        Time.timeScale = 1;
        // Converts seconds to frames at 60 a second, rounds up and adds two to spare: a clip of
        // 0.5 seconds would get 32 frames.
        frame.Frames((int)Math.Ceiling(length * 60) + 2);
        // The variable still holds a reference; the engine's own comparison reports a destroyed
        // object as null, so Assert.Null would not do here.
        Assert.True(land == null, "the source is destroyed once its clip has played out");
        Assert.Empty(frame.Sound.sounds);
    }

    [Fact]
    public void Looping_sources_stay_and_two_requests_make_two_sources()
    {
        using var frame = Started();

        var a = frame.Sound.PlaySound("circular_cut_loop", false, true);
        var b = frame.Sound.PlaySound("circular_cut_loop", false, true);
        // Four seconds at 60 frames a second, during which neither loop may be cleaned up.
        frame.Frames(240);

        Assert.NotSame(a, b);
        Assert.True(a != null && b != null);
        Assert.True(a.loop && a.isPlaying);
        Assert.Equal([a, b], frame.Sound.musics);
    }

    [Fact]
    public void LoadScene_empties_both_lists_and_the_loading_sound_is_the_first_of_the_new_list()
    {
        using var frame = Started();
        frame.Sound.PlaySound("ingame_background", false, true);
        frame.Sound.PlaySound("car_crash", true, false);

        frame.Manage.LoadScene("A", 1);

        // The lists have to be emptied before the loading sound starts, or that sound would be
        // lost with the old ones.
        Assert.Empty(frame.Sound.musics);
        Assert.Equal("loading", Assert.Single(frame.Sound.sounds).clip!.name);
        Assert.Contains(frame.Log, l => l is { Level: LogLevel.Error, Text: "Reset audio" });
    }

    [Fact]
    public void The_clip_form_plays_as_the_named_form_does()
    {
        using var frame = Started(sound: 0);
        var clip = frame.Sound.GetSourceAudio("engine_rev")!;

        var burst = frame.Sound.PlaySound(clip, true, false);
        var loop = frame.Sound.PlaySound(frame.Sound.GetSourceAudio("engine_idle"), true, true);

        Assert.Same(clip, burst.clip);
        Assert.True(burst.isPlaying);
        Assert.Equal(0f, burst.volume);
        Assert.Equal([burst, loop], frame.Sound.sounds);
        frame.Frames((int)Math.Ceiling(clip.length * 60) + 2);
        Assert.True(burst == null);
        // A loop has no end to clean it up, so its owner removes it; the true names the sounds
        // channel it was played on.
        frame.Sound.RemoveAudio(loop, true);
        Assert.Empty(frame.Sound.sounds);
    }

    [Fact]
    public void A_name_missing_from_the_catalogue_gives_a_silent_source_that_goes_at_once()
    {
        using var frame = Started();

        // An unknown name still returns a source, so callers get an object and not null, but it
        // has no clip to play.
        var source = frame.Sound.PlaySound("no_such_sound", true, false);
        Assert.Null(source.clip);
        Assert.False(source.isPlaying);
        frame.Frames(1);

        Assert.True(source == null);
        Assert.Empty(frame.Sound.sounds);
    }

    [Fact]
    public void Volume_skips_sources_already_gone()
    {
        using var frame = Started();
        var gone = frame.Sound.PlaySound("ingame_background", false, true);
        var kept = frame.Sound.PlaySound("music_menu", false, true);
        // Destroys the source behind the manager's back, so its entry stays in the list, ahead of
        // the one that is kept.
        EngineObject.Destroy(gone.gameObject);
        frame.Frames(1);

        frame.Sound.SetAudio(false, false);
        frame.Frames(1);

        // The volume update got past the destroyed first entry and reached the second; both
        // entries are still counted below.
        Assert.Equal(0f, kept.volume);
        Assert.Equal(2, frame.Sound.musics.Count);
    }
}
