namespace Rickety.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise (shape it with a filter).</summary>
    Noise,
}
