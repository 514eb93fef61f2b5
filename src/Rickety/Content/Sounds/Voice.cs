/*
 * Builds the SynthLayer values that sound recipes are assembled from. Tone and Noise create a
 * layer; Wobble, Filtered and Duty then change one and return it, so a recipe can chain them
 * inside a single Add call. Held supplies the flat envelope for loops, and Note turns a written
 * pitch into a frequency of the kind Tone takes.
 */
using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>Shorthands for the layers the recipes are made of: tones, sweeps, noise bursts and notes by name.</summary>
internal static class Voice
{
    public static SynthLayer Tone(Waveform waveform, float from, float to, float start, float duration, float volume, Envelope envelope)
        => new()
        {
            waveform = waveform,
            startFrequency = from,
            endFrequency = to,
            start = start,
            duration = duration,
            volume = volume,
            envelope = envelope,
        };

    /// <summary>
    /// Sets no frequencies: the filter sweep from cutoffFrom to cutoffTo is what shapes the noise.
    /// </summary>
    public static SynthLayer Noise(float start, float duration, float volume, Envelope envelope, FilterType filter, float cutoffFrom, float cutoffTo)
        => new()
        {
            waveform = Waveform.Noise,
            start = start,
            duration = duration,
            volume = volume,
            envelope = envelope,
            filter = filter,
            cutoffStart = cutoffFrom,
            cutoffEnd = cutoffTo,
        };

    /// <summary>
    /// The one-second loops pass whole rates (8 and 11), so the wobble is back where it began when
    /// the loop joins.
    /// </summary>
    public static SynthLayer Wobble(this SynthLayer layer, float rate, float depthSemitones)
    {
        layer.vibratoRate = rate;
        layer.vibratoDepth = depthSemitones;
        return layer;
    }

    public static SynthLayer Filtered(this SynthLayer layer, FilterType filter, float cutoffFrom, float cutoffTo)
    {
        layer.filter = filter;
        layer.cutoffStart = cutoffFrom;
        layer.cutoffEnd = cutoffTo;
        return layer;
    }

    public static SynthLayer Duty(this SynthLayer layer, float duty)
    {
        layer.dutyCycle = duty;
        return layer;
    }

    /// <summary>A held, click-free level for loops that must join end to start.</summary>
    public static Envelope Held => new(0, 0, 1, 0);

    /// <summary>Frequency of a note name such as "C4", "F#5" or "Bb3" (A4 = 440 Hz).</summary>
    public static float Note(string name)
    {
        var semitone = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"Not a note: {name}", nameof(name)),
        };
        var at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }
        // Reads a single digit, so the octave in a name has to lie between 0 and 9.
        var octave = name[at] - '0';
        // MIDI counts C4 as 60 and A4 as 69, hence octave + 1. Bb3 gives 12 * 4 + 10 = 58, 11
        // semitones under A4, about 233 Hz.
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }
}
