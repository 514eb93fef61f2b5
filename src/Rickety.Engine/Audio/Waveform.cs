namespace Rickety.Engine.Audio;

/// <summary>The shape of a synth layer's oscillator.</summary>
public enum Waveform
{
    /// <summary>A pure sine tone.</summary>
    Sine,
    /// <summary>A square wave, high for the layer's duty cycle of each period.</summary>
    Square,
    /// <summary>A triangle wave (soft and hollow).</summary>
    Triangle,
    /// <summary>A sawtooth wave (bright and buzzy).</summary>
    Saw,

    /// <summary>White noise (shape it with a filter).</summary>
    Noise,
}
