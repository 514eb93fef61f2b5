namespace Rickety.Engine.Audio;

/// <summary>
/// Loudness over a note: rise to full in <paramref name="attack"/> seconds, fall to <paramref name="sustain"/>
/// (0..1) over <paramref name="decay"/>, hold, then fade to nothing over the last <paramref name="release"/>.
/// </summary>
/// <param name="attack">Seconds to rise from silence to full.</param>
/// <param name="decay">Seconds to fall from full to the sustain level.</param>
/// <param name="sustain">Level held after the decay, 0..1.</param>
/// <param name="release">Seconds of fade to silence at the end of the note.</param>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A click-free pluck: instant rise, no hold.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0, 0.01f);

    /// <summary>Loudness 0..1 at <paramref name="t"/> seconds into a note lasting <paramref name="duration"/> seconds; 0 outside the note.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0 || t > duration)
            return 0;
        float level;
        if (t < attack)
            level = t / attack;
        else if (t < attack + decay)
            level = 1 + (sustain - 1) * ((t - attack) / decay);
        else
            level = sustain;
        var untilEnd = duration - t;
        if (release > 0 && untilEnd < release)
            level *= untilEnd / release;
        return level;
    }
}
