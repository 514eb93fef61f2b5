/*
 * Checks how an AudioSource keeps time and which commands it sends to the audio device. Tests
 * about timing alone run on the fixture's own device, which is not ready, while the others install
 * a LogDevice through AudioOutput.Use before playing. Frames of 1/60 s then move the source on,
 * and the device's log is compared as a whole, so extra commands fail as surely as missing ones.
 */
using Rickety.Engine.Audio;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>A device that keeps a log of what it was asked to do.</summary>
    private sealed class LogDevice : IAudioDevice
    {
        /// <summary>
        /// One entry per command in the order received, with volumes and pitches rounded to two
        /// decimals at most.
        /// </summary>
        public readonly List<string> Calls = new();
        private int _next;

        public bool IsReady => true;

        /// <summary>
        /// Voices are numbered from 1, so the log shows which Play a later command belongs to. The
        /// pitch is not logged here.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch)
        {
            Calls.Add($"Play {clip.name} {volume:0.##}");
            return ++_next;
        }

        public void Stop(int voice) => Calls.Add($"Stop {voice}");

        public void Pause(int voice) => Calls.Add($"Pause {voice}");

        public void Resume(int voice) => Calls.Add($"Resume {voice}");

        public void SetVolume(int voice, float volume) => Calls.Add($"Volume {voice} {volume:0.##}");

        public void SetPitch(int voice, float pitch) => Calls.Add($"Pitch {voice} {pitch:0.##}");
    }

    /// <summary>
    /// Silent samples at 1000 per second, so 0.5 s makes 500 samples; only the length matters to
    /// these tests.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void A_source_keeps_its_time_with_no_device_and_stops_at_the_end_of_its_clip()
    {
        using var fx = new EngineFixture();
        Assert.False(AudioOutput.Device.IsReady);
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.clip = Clip(0.5f);
        source.Play();
        Assert.True(source.isPlaying);
        fx.Frames(15);
        Assert.Equal(0.25f, source.time, 2);
        // 35 frames in all, about 0.58 s, run past the 0.5 s clip; the source then stops and
        // rewinds to 0.
        fx.Frames(20);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.time);
    }

    [Fact]
    public void A_looping_source_wraps_its_time_and_starts_its_voice_again()
    {
        using var fx = new EngineFixture();
        var device = new LogDevice();
        AudioOutput.Use(fx.Runtime, device);
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = Clip(0.5f);
        source.loop = true;
        source.Play();
        fx.Frames(40);
        Assert.True(source.isPlaying);
        // 40 frames are about 0.667 s; less one 0.5 s pass, that leaves about 0.167 s.
        Assert.Equal(40 / 60f - 0.5f, source.time, 2);
        // The source does the looping: at the wrap it stops the old voice and asks for a new one.
        Assert.Equal(["Play beep 1", "Stop 1", "Play beep 1"], device.Calls);
    }

    [Fact]
    public void Sound_time_runs_on_while_the_game_is_paused()
    {
        using var fx = new EngineFixture();
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.clip = Clip(2);
        source.Play();
        // Stops game time only; 30 frames still add 0.5 s to the source.
        Time.timeScale = 0;
        fx.Frames(30);
        Assert.Equal(0.5f, source.time, 2);
    }

    [Fact]
    public void Volume_pause_and_stop_reach_the_device()
    {
        using var fx = new EngineFixture();
        var device = new LogDevice();
        AudioOutput.Use(fx.Runtime, device);
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.clip = Clip(1);
        source.Play();
        source.volume = 0;
        source.Pause();
        Assert.False(source.isPlaying);
        fx.Frames(10);
        // No frame ran between Play and Pause, so time is still 0, and the ten paused frames add
        // nothing.
        Assert.Equal(0, source.time);
        source.UnPause();
        source.Stop();
        Assert.Equal(["Play beep 1", "Volume 1 0", "Pause 1", "Resume 1", "Stop 1"], device.Calls);
    }

    [Fact]
    public void Playing_voices_follow_the_master_volume()
    {
        using var fx = new EngineFixture();
        var device = new LogDevice();
        AudioOutput.Use(fx.Runtime, device);
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.clip = Clip(2);
        source.volume = 0.5f;
        source.Play();
        AudioOutput.volume = 0.5f;
        fx.Frames(3);
        // The device gets source volume times master volume, 0.5 × 0.5 = 0.25. Three frames bring
        // a single Volume entry, so an unchanged level is not sent again.
        Assert.Equal(["Play beep 0.5", "Volume 1 0.25"], device.Calls);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        using var fx = new EngineFixture();
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.isPlaying);
    }
}
