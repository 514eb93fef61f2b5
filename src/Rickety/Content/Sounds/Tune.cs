using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>
/// Writes music into a recipe beat by beat: lines of notes ("E5 1 G5 .5 - .5": a note or "-" for a rest,
/// then its length in beats), chords, bass and a small drum kit, all at one tempo.
/// </summary>
internal sealed class Tune(SoundRecipe recipe, float beatsPerMinute)
{
    private readonly float _beat = 60f / beatsPerMinute;

    public SoundRecipe Recipe { get; } = recipe;

    public float Seconds(float beats) => beats * _beat;

    /// <summary>Plays a line of notes from <paramref name="startBeat"/>; each note sounds for <paramref name="gate"/> of its length.</summary>
    public Tune Line(string notes, float startBeat, Waveform waveform, float volume, Envelope envelope, float gate = 0.9f, float duty = 0.5f)
    {
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var beat = startBeat;
        for (var i = 0; i + 1 < tokens.Length; i += 2)
        {
            var length = float.Parse(tokens[i + 1], System.Globalization.CultureInfo.InvariantCulture);
            if (tokens[i] != "-")
            {
                var f = Voice.Note(tokens[i]);
                Recipe.Add(Voice.Tone(waveform, f, f, Seconds(beat), Seconds(length * gate), volume, envelope).Duty(duty));
            }
            beat += length;
        }
        return this;
    }

    /// <summary>Holds the notes of a chord together for <paramref name="beats"/>.</summary>
    public Tune Chord(string notes, float startBeat, float beats, Waveform waveform, float volume, Envelope envelope)
    {
        foreach (var n in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = Voice.Note(n);
            Recipe.Add(Voice.Tone(waveform, f, f, Seconds(startBeat), Seconds(beats), volume, envelope).Wobble(5, 0.08f));
        }
        return this;
    }

    /// <summary>Makes the clip exactly <paramref name="beats"/> long, so a loop of it keeps the beat.</summary>
    public Tune Length(float beats)
    {
        Recipe.Add(Voice.Tone(Waveform.Sine, 1, 1, 0, Seconds(beats), 0, Voice.Held));
        return this;
    }

    /// <summary>A punchy kick: a sine falling fast in pitch.</summary>
    public Tune Kick(float beat, float volume = 0.9f)
    {
        Recipe.Add(Voice.Tone(Waveform.Sine, 150, 45, Seconds(beat), 0.16f, volume, Envelope.Pluck(0.15f)));
        return this;
    }

    public Tune Snare(float beat, float volume = 0.45f)
    {
        Recipe.Add(Voice.Noise(Seconds(beat), 0.14f, volume, Envelope.Pluck(0.12f), FilterType.HighPass, 1800, 1200));
        Recipe.Add(Voice.Tone(Waveform.Triangle, 220, 160, Seconds(beat), 0.08f, volume * 0.6f, Envelope.Pluck(0.07f)));
        return this;
    }

    public Tune Hat(float beat, float volume = 0.18f)
    {
        Recipe.Add(Voice.Noise(Seconds(beat), 0.04f, volume, Envelope.Pluck(0.035f), FilterType.HighPass, 7000, 7000));
        return this;
    }

    /// <summary>A bar of drums from <paramref name="startBeat"/>: kick on 1 and 3, snare on 2 and 4, eighth-note hats.</summary>
    public Tune BackBeat(float startBeat, int bars)
    {
        for (var bar = 0; bar < bars; bar++)
        {
            var b = startBeat + bar * 4;
            Kick(b).Snare(b + 1).Kick(b + 2).Kick(b + 2.5f, 0.5f).Snare(b + 3);
            for (var h = 0; h < 8; h++)
                Hat(b + h * 0.5f, h % 2 == 0 ? 0.18f : 0.1f);
        }
        return this;
    }
}
