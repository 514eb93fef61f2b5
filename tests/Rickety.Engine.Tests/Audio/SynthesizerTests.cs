/*
 * Checks the sound synthesizer by measuring the samples it renders from recipes. Pitch is judged
 * by counting sign changes, and length, peak and silence are read from the clip itself. Rendering
 * at once and in the background must agree sample for sample, and a lazily rendered clip must keep
 * the length it declared. No engine fixture is needed, since nothing here depends on frames.
 */
using Rickety.Engine.Audio;

namespace Rickety.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    /// <summary>
    /// A steady tone changes sign twice per cycle, so 100 Hz for one second gives about 200. Zero
    /// counts as positive, and a span of fewer than two samples gives 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0 != s[i] < 0)
                n++;
        }
        return n;
    }

    [Fact]
    public void A_tone_has_its_length_its_pitch_and_its_peak()
    {
        var clip = Synthesizer.Render(new SoundRecipe { sampleRate = 8000, peak = 0.5f }
            .Add(new SynthLayer { startFrequency = 100, endFrequency = 100, duration = 1, envelope = new Envelope(0, 0, 1, 0) }));
        Assert.Equal(1, clip.length, 3);
        // The margin of two allows for how the wave meets the clip's ends.
        Assert.InRange(ZeroCrossings(clip.Samples), 198, 202);
        Assert.Equal(0.5f, clip.Samples.Max(MathF.Abs), 3);
    }

    [Fact]
    public void A_sweep_rises_in_pitch()
    {
        var clip = Synthesizer.Render(new SoundRecipe { sampleRate = 8000 }
            .Add(new SynthLayer { waveform = Waveform.Square, startFrequency = 100, endFrequency = 800, duration = 1, envelope = new Envelope(0, 0, 1, 0) }));
        var half = clip.samples / 2;
        // A steady tone would give equal halves. Even a straight-line sweep averages 275 Hz and
        // then 625 Hz, about 2.3 times as many crossings.
        Assert.True(ZeroCrossings(clip.Samples.AsSpan(half)) > 2 * ZeroCrossings(clip.Samples.AsSpan(0, half)));
    }

    [Fact]
    public void Layers_start_at_their_time_and_a_recipe_always_makes_the_same_clip()
    {
        // Builds a new recipe on each call, so equal samples must come from equal settings and the
        // same seed, not from a shared object.
        SoundRecipe Recipe() => new SoundRecipe { sampleRate = 8000, seed = 7 }
            .Add(new SynthLayer { waveform = Waveform.Noise, start = 0.5f, duration = 0.25f, filter = FilterType.LowPass, cutoffStart = 500, cutoffEnd = 2000 });
        var a = Synthesizer.Render(Recipe());
        var b = Synthesizer.Render(Recipe());
        Assert.Equal(a.Samples, b.Samples);
        Assert.Equal(0.75f, a.length, 3);
        // The layer starts at 0.5 s, sample 4000 at this rate, so the samples checked before it
        // must be pure silence.
        Assert.All(a.Samples.AsSpan(0, 3999).ToArray(), s => Assert.Equal(0, s));
    }

    [Theory]
    [InlineData(0f, 0f)]      // one layer from the start
    [InlineData(0.5f, 0f)]    // a layer starting late
    [InlineData(0f, 0.09f)]   // an echo lengthens the clip by three delays
    public void A_clip_rendered_in_the_background_knows_its_length_at_once_and_holds_the_same_samples(float start, float echo)
    {
        SoundRecipe Recipe() => new SoundRecipe { sampleRate = 8000, seed = 3, echoDelay = echo, echoFeedback = 0.3f }
            .Add(new SynthLayer { waveform = Waveform.Saw, start = start, duration = 0.3f, startFrequency = 200, endFrequency = 400 });
        var now = Synthesizer.Render(Recipe());
        var later = Synthesizer.RenderInBackground(Recipe());
        // Counts and lengths are compared before the samples are read, since they must be known
        // without waiting for the render. With the 0.09 s echo the length is 0.3 + 3 × 0.09 = 0.57
        // s.
        Assert.Equal(now.samples, later.samples);
        Assert.Equal(now.length, later.length);
        Assert.Equal(now.Samples, later.Samples);
        Assert.True(later.IsReady);
    }

    [Fact]
    public void A_clip_whose_rendering_breaks_its_promised_length_says_so_when_its_samples_are_read()
    {
        // Declares 100 samples but renders 99. The mismatch surfaces on reading Samples, while the
        // declared count stays available.
        var clip = new AudioClip("short", 100, 8000, () => new float[99]);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("'short' rendered 99 samples where 100", e.Message);
        Assert.Equal(100, clip.samples);
    }

    /// <summary>
    /// Attack 0.1 s, decay 0.4 s, sustain level 0.4, release 0.1 s, over a note of 1 s. At 0.3 s
    /// the decay is half done: 1 - 0.6 × 0.5 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)] // rising
    [InlineData(0.1f, 1f)] // at the top of the attack
    [InlineData(0.3f, 0.7f)] // falling toward the sustain level
    [InlineData(0.7f, 0.4f)] // held
    [InlineData(0.95f, 0.2f)] // releasing over the last 0.1 s
    public void The_envelope_rises_falls_holds_and_releases(float t, float level)
        => Assert.Equal(level, new Envelope(0.1f, 0.4f, 0.4f, 0.1f).Level(t, 1), 3);
}
