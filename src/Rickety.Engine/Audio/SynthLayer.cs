namespace Rickety.Engine.Audio;

/// <summary>One voice of a sound recipe: an oscillator or noise with a pitch sweep, an envelope, vibrato and a filter.</summary>
public sealed class SynthLayer
{
    public Waveform waveform = Waveform.Sine;

    /// <summary>Pitch at the start and at the end of the layer, in hertz; the sweep is exponential.</summary>
    public float startFrequency = 440;

    public float endFrequency = 440;

    /// <summary>When the layer starts and how long it lasts, in seconds.</summary>
    public float start;

    public float duration = 0.3f;

    public float volume = 1;

    public Envelope envelope = new(0.005f, 0.1f, 0.6f, 0.1f);

    /// <summary>Fraction of each period a square wave is high.</summary>
    public float dutyCycle = 0.5f;

    /// <summary>Pitch wobble: cycles per second and depth in semitones.</summary>
    public float vibratoRate;

    public float vibratoDepth;

    public FilterType filter = FilterType.None;

    /// <summary>Filter cutoff at the start and the end of the layer, in hertz.</summary>
    public float cutoffStart = 2000;

    public float cutoffEnd = 2000;
}
