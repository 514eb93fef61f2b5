namespace Rickety.Engine.Audio;

/// <summary>The filter a synth layer's sound goes through (one pole, with a cutoff in hertz).</summary>
public enum FilterType
{
    /// <summary>No filter.</summary>
    None,
    /// <summary>Keeps what lies below the cutoff: softens the sound.</summary>
    LowPass,
    /// <summary>Keeps what lies above the cutoff: thins the sound.</summary>
    HighPass,
}
