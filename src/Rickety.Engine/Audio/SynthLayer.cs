namespace Rickety.Engine.Audio;

/// <summary>One voice of a sound recipe: an oscillator or noise with a pitch sweep, an envelope, vibrato and a filter.</summary>
public sealed class SynthLayer
{
    /// <summary>The oscillator's wave shape, or noise.</summary>
    public Waveform waveform = Waveform.Sine;

    /// <summary>Pitch at the start of the layer, in hertz; it sweeps exponentially to <see cref="endFrequency"/>.</summary>
    public float startFrequency = 440;

    /// <summary>Pitch at the end of the layer, in hertz.</summary>
    public float endFrequency = 440;

    /// <summary>When the layer starts, in seconds from the start of the sound.</summary>
    public float start;

    /// <summary>How long the layer lasts, in seconds.</summary>
    public float duration = 0.3f;

    /// <summary>Loudness of the layer in the mix, before the mix is scaled to the recipe's peak.</summary>
    public float volume = 1;

    /// <summary>Loudness over the layer's duration.</summary>
    public Envelope envelope = new(0.005f, 0.1f, 0.6f, 0.1f);

    /// <summary>Fraction of each period a square wave is high.</summary>
    public float dutyCycle = 0.5f;

    /// <summary>Pitch wobble rate in cycles per second.</summary>
    public float vibratoRate;

    /// <summary>Pitch wobble depth in semitones (0 for none).</summary>
    public float vibratoDepth;

    /// <summary>The filter the layer goes through.</summary>
    public FilterType filter = FilterType.None;

    /// <summary>Filter cutoff at the start of the layer, in hertz; it moves linearly to <see cref="cutoffEnd"/>.</summary>
    public float cutoffStart = 2000;

    /// <summary>Filter cutoff at the end of the layer, in hertz.</summary>
    public float cutoffEnd = 2000;
}
