/*
 * Synthesises three short clips in code: each method fills a SoundRecipe with layered tones or
 * noise and hands it to Synthesizer.Render. Nothing is kept here, so each call renders again, and
 * a caller that plays a sound repeatedly does well to hold on to the clip.
 */
using Rickety.Engine.Audio;

namespace Rickety.DevScenes.Gallery;

/// <summary>The gallery's sound recipes: a coin chime, a click and a whoosh, all synthesised.</summary>
public static class GallerySounds
{
    /// <summary>
    /// The upper note starts at 0.08, just before the first ends at 0.09, so the two overlap by
    /// 0.01 and leave no gap. The quiet sine at 2637 is about twice 1319, an octave above the
    /// second note.
    /// </summary>
    public static AudioClip Coin() => Synthesizer.Render(new SoundRecipe { name = "coin", echoDelay = 0.09f, echoFeedback = 0.25f }
        .Add(new SynthLayer { waveform = Waveform.Square, dutyCycle = 0.25f, startFrequency = 988, endFrequency = 988, duration = 0.09f, volume = 0.6f, envelope = Envelope.Pluck(0.09f) })
        .Add(new SynthLayer { waveform = Waveform.Square, dutyCycle = 0.25f, startFrequency = 1319, endFrequency = 1319, start = 0.08f, duration = 0.35f, volume = 0.6f, envelope = new Envelope(0.002f, 0.3f, 0, 0.05f) })
        .Add(new SynthLayer { waveform = Waveform.Sine, startFrequency = 2637, endFrequency = 2637, start = 0.08f, duration = 0.25f, volume = 0.25f, envelope = Envelope.Pluck(0.25f) }));

    public static AudioClip Click() => Synthesizer.Render(new SoundRecipe { name = "click", peak = 0.5f }
        .Add(new SynthLayer { waveform = Waveform.Triangle, startFrequency = 1400, endFrequency = 700, duration = 0.05f, envelope = Envelope.Pluck(0.05f) })
        .Add(new SynthLayer { waveform = Waveform.Noise, duration = 0.02f, volume = 0.3f, filter = FilterType.HighPass, cutoffStart = 3000, cutoffEnd = 3000, envelope = Envelope.Pluck(0.02f) }));

    /// <summary>
    /// The first, second and fourth envelope values of the noise add up to its duration (0.15 + 0.2
    /// + 0.25 = 0.6), so change them together.
    /// </summary>
    public static AudioClip Whoosh() => Synthesizer.Render(new SoundRecipe { name = "whoosh", peak = 0.7f }
        .Add(new SynthLayer { waveform = Waveform.Noise, duration = 0.6f, filter = FilterType.LowPass, cutoffStart = 300, cutoffEnd = 4000, envelope = new Envelope(0.15f, 0.2f, 0.5f, 0.25f) })
        .Add(new SynthLayer { waveform = Waveform.Sine, startFrequency = 180, endFrequency = 60, duration = 0.4f, volume = 0.5f, envelope = Envelope.Pluck(0.4f) }));
}
