namespace Rickety.Engine.Audio;

/// <summary>
/// Loudness over a note: rise to full in <paramref name="attack"/> seconds, fall to <paramref name="sustain"/>
/// (0..1) over <paramref name="decay"/>, hold, then fade to nothing over the last <paramref name="release"/>.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A click-free pluck: instant rise, no hold.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0, 0.01f);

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
