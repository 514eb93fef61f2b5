using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>
/// The game's music: a bright home theme, a relaxed menu loop, a bouncy in-game loop and the outdoor bed
/// under a play. Loops end exactly on their last beat, so they join without a gap.
/// </summary>
internal static class MusicRecipes
{
    private const int MusicRate = 22050;

    /// <summary>F major, 120 beats a minute: four bars that end on the tonic, played once when home opens.</summary>
    public static SoundRecipe HomeBackground()
    {
        var tune = new Tune(new SoundRecipe { name = "home_background", sampleRate = MusicRate, peak = 0.7f, echoDelay = 0.25f, echoFeedback = 0.18f }, 120);
        var lead = new Envelope(0.01f, 0.12f, 0.55f, 0.06f);
        tune.Line("C5 .5 F5 .5 A5 .5 C6 .5 A5 1 G5 .5 F5 .5 " +
                  "G5 .5 A5 .5 Bb5 .5 A5 .5 G5 1 E5 1 " +
                  "F5 .5 A5 .5 C6 .5 D6 .5 C6 1 A5 .5 F5 .5 " +
                  "G5 .5 E5 .5 C5 .5 E5 .5 F5 2", 0, Waveform.Square, 0.32f, lead, duty: 0.25f);
        var pad = new Envelope(0.08f, 0.3f, 0.7f, 0.25f);
        tune.Chord("F3 A3 C4", 0, 4, Waveform.Triangle, 0.16f, pad)
            .Chord("C3 E3 G3 Bb3", 4, 4, Waveform.Triangle, 0.14f, pad)
            .Chord("F3 A3 D4", 8, 4, Waveform.Triangle, 0.16f, pad)
            .Chord("C3 G3 Bb3 E4", 12, 2, Waveform.Triangle, 0.14f, pad)
            .Chord("F3 A3 C4 F4", 14, 2.5f, Waveform.Triangle, 0.16f, pad);
        var bass = Envelope.Pluck(0.3f);
        tune.Line("F2 1 C3 1 F2 1 C3 1 C2 1 G2 1 C2 1 G2 1 D2 1 A2 1 D2 1 A2 1 C2 1 G2 1 F2 2", 0, Waveform.Triangle, 0.5f, bass);
        tune.BackBeat(0, 3);
        tune.Kick(12).Snare(13).Kick(14);
        return tune.Recipe;
    }

    /// <summary>G major, 108 beats a minute, four bars of plucked arpeggios over G, Em, C and D; loops.</summary>
    public static SoundRecipe MusicMenu()
    {
        var tune = new Tune(new SoundRecipe { name = "music_menu", sampleRate = MusicRate, peak = 0.65f }, 108);
        var pluck = Envelope.Pluck(0.35f);
        tune.Line("G4 .5 B4 .5 D5 .5 G5 .5 D5 .5 B4 .5 D5 .5 B4 .5 " +
                  "E4 .5 G4 .5 B4 .5 E5 .5 B4 .5 G4 .5 B4 .5 G4 .5 " +
                  "C4 .5 E4 .5 G4 .5 C5 .5 G4 .5 E4 .5 G4 .5 E4 .5 " +
                  "D4 .5 F#4 .5 A4 .5 D5 .5 A4 .5 F#4 .5 E5 .5 F#5 .5", 0, Waveform.Triangle, 0.4f, pluck);
        var lead = new Envelope(0.02f, 0.2f, 0.5f, 0.1f);
        tune.Line("- 2 D6 1 B5 1 - 2 E6 1 B5 1 - 2 G5 .5 A5 .5 C6 1 B5 1.5 A5 .5 - 2", 0, Waveform.Square, 0.14f, lead, 0.85f, 0.2f);
        var bass = Envelope.Pluck(0.5f);
        tune.Line("G2 2 G2 2 E2 2 E2 2 C2 2 C2 2 D2 2 D2 2", 0, Waveform.Sine, 0.55f, bass, 0.95f);
        for (var beat = 0; beat < 16; beat++)
            tune.Hat(beat + 0.5f, 0.12f);
        return tune.Length(16).Recipe;
    }

    /// <summary>C major, 132 beats a minute: eight bouncy bars over C, G, Am and F with a full kit; loops.</summary>
    public static SoundRecipe IngameBackground()
    {
        var tune = new Tune(new SoundRecipe { name = "ingame_background", sampleRate = MusicRate, peak = 0.6f }, 132);
        var lead = new Envelope(0.005f, 0.1f, 0.45f, 0.04f);
        const string phrase = "E5 .5 G5 .5 C6 .5 G5 .5 A5 .5 G5 .5 E5 1 " +
                              "D5 .5 G5 .5 B5 .5 G5 .5 A5 .5 B5 .5 G5 1 " +
                              "C5 .5 E5 .5 A5 .5 E5 .5 G5 .5 E5 .5 C5 1 " +
                              "F5 .5 A5 .5 C6 .5 A5 .5 B5 .5 G5 .5 D5 1 ";
        tune.Line(phrase, 0, Waveform.Square, 0.22f, lead, 0.8f, 0.3f);
        tune.Line("E5 .5 G5 .5 C6 .5 D6 .5 E6 1 D6 .5 C6 .5 " +
                  "B5 .5 D6 .5 G5 .5 B5 .5 D6 1 C6 .5 B5 .5 " +
                  "A5 .5 C6 .5 E5 .5 A5 .5 C6 .5 B5 .5 A5 1 " +
                  "F5 .5 A5 .5 C6 .5 F6 .5 E6 .5 D6 .5 B5 1", 16, Waveform.Square, 0.22f, lead, 0.8f, 0.3f);
        var stab = Envelope.Pluck(0.18f);
        string[] chords = ["C4 E4 G4", "B3 D4 G4", "A3 C4 E4", "A3 C4 F4"];
        for (var bar = 0; bar < 8; bar++)
        {
            for (var off = 0.5f; off < 4; off += 1)
                tune.Chord(chords[bar % 4], bar * 4 + off, 0.4f, Waveform.Saw, 0.06f, stab);
        }
        var bass = Envelope.Pluck(0.22f);
        const string bassBars = "C3 .5 C3 .5 C4 .5 C3 .5 C3 .5 C4 .5 G2 .5 A2 .5 " +
                                "G2 .5 G2 .5 G3 .5 G2 .5 G2 .5 G3 .5 B2 .5 G2 .5 " +
                                "A2 .5 A2 .5 A3 .5 A2 .5 A2 .5 A3 .5 E2 .5 G2 .5 " +
                                "F2 .5 F2 .5 F3 .5 F2 .5 G2 .5 G3 .5 G2 .5 B2 .5 ";
        tune.Line(bassBars + bassBars, 0, Waveform.Triangle, 0.5f, bass, 0.85f);
        tune.BackBeat(0, 8);
        return tune.Length(32).Recipe;
    }

    /// <summary>The outdoor bed under a play: soft wind with birds now and then.</summary>
    public static SoundRecipe Background()
    {
        var recipe = new SoundRecipe { name = "background", sampleRate = MusicRate, peak = 0.35f, seed = 7 };
        for (var i = 0; i < 4; i++)
            recipe.Add(Voice.Noise(i * 3, 4.5f, 0.6f, new Envelope(1.5f, 0.5f, 0.8f, 1.8f), FilterType.LowPass, 250 + 150 * (i % 2), 500 - 100 * (i % 2)));
        float[] chirps = [1.2f, 1.35f, 4.1f, 4.25f, 4.4f, 7.8f, 8.0f, 10.6f, 10.75f];
        foreach (var at in chirps)
            recipe.Add(Voice.Tone(Waveform.Sine, 2600, 3600, at, 0.09f, 0.25f, new Envelope(0.01f, 0.05f, 0.4f, 0.02f)).Wobble(40, 1));
        return recipe;
    }
}
