/*
 * Describes interface and reward sounds as recipes: lists of tone and noise voices, each with its
 * own start time, length, volume and envelope, in seconds. Nothing is rendered here; each call
 * returns a new recipe for the synthesizer. Jingles start from the shared Arpeggio helper and some
 * then layer extra voices on top, timed by hand against its steps, so changing a step means moving
 * those voices too.
 */
using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>The sounds of screens and rewards: clicks, the loading whoosh, the start cue, jingles and coins.</summary>
internal static class InterfaceRecipes
{
    public static SoundRecipe Loading()
    {
        var recipe = new SoundRecipe { name = "loading", peak = 0.6f, seed = 3 };
        recipe.Add(Voice.Noise(0, 0.55f, 1, new Envelope(0.2f, 0.1f, 0.7f, 0.25f), FilterType.LowPass, 300, 3200));
        // Climbs two octaves, from 220 to 880, inside the noise: it runs from 0.05 to 0.5 s while
        // the noise lasts until 0.55 s.
        recipe.Add(Voice.Tone(Waveform.Sine, 220, 880, 0.05f, 0.45f, 0.35f, new Envelope(0.15f, 0.1f, 0.6f, 0.2f)));
        return recipe;
    }

    public static SoundRecipe ClickButton()
        => new SoundRecipe { name = "click_button", peak = 0.5f }
            .Add(Voice.Tone(Waveform.Square, 1100, 700, 0, 0.06f, 1, Envelope.Pluck(0.05f)).Duty(0.3f));

    public static SoundRecipe ButtonPress()
        => new SoundRecipe { name = "btn_press2", peak = 0.5f, seed = 5 }
            .Add(Voice.Tone(Waveform.Triangle, 620, 940, 0, 0.08f, 1, Envelope.Pluck(0.07f)))
            .Add(Voice.Noise(0, 0.02f, 0.4f, Envelope.Pluck(0.015f), FilterType.HighPass, 4000, 4000));

    public static SoundRecipe ChooseCharacter()
        => Arpeggio("choose_character", ["C6", "G6"], 0.09f, Waveform.Square, 0.12f);

    public static SoundRecipe ChooseChallenge()
        => Arpeggio("choose_challenge", ["E5", "G5", "B5"], 0.08f, Waveform.Triangle, 0.1f);

    public static SoundRecipe UnlockChallenge()
    {
        var recipe = Arpeggio("unlock_challenge", ["C5", "E5", "G5", "C6"], 0.09f, Waveform.Square, 0.12f);
        // The fourth note starts at 3 × 0.09 = 0.27 s, so this hiss enters just after it and
        // outlasts it, ending at 0.8 s against 0.72 s.
        recipe.Add(Voice.Noise(0.3f, 0.5f, 0.25f, new Envelope(0.01f, 0.4f, 0, 0.05f), FilterType.HighPass, 6000, 9000));
        return recipe;
    }

    public static SoundRecipe GetCharacterCommon()
    {
        var recipe = Arpeggio("get_character_common", ["G5", "D6"], 0.1f, Waveform.Triangle, 0.15f);
        recipe.Add(Voice.Tone(Waveform.Sine, 2400, 3200, 0.15f, 0.3f, 0.2f, Envelope.Pluck(0.28f)).Wobble(18, 0.5f));
        return recipe;
    }

    public static SoundRecipe GetCharacterRare()
    {
        var recipe = Arpeggio("get_character_rare", ["C5", "E5", "G5", "C6", "E6"], 0.08f, Waveform.Square, 0.14f);
        recipe.echoDelay = 0.12f;
        recipe.echoFeedback = 0.3f;
        // Enters at 0.4 s over the last note, which began at 0.32 s, and holds until 1 s, past
        // that note's end at 0.82 s.
        recipe.Add(Voice.Tone(Waveform.Sine, Voice.Note("C7"), Voice.Note("C7"), 0.4f, 0.6f, 0.3f, new Envelope(0.01f, 0.5f, 0.2f, 0.1f)).Wobble(7, 0.4f));
        return recipe;
    }

    /// <summary>A shower of coins: bright two-note dings, close together and a little uneven.</summary>
    public static SoundRecipe CoinsMany()
    {
        var recipe = new SoundRecipe { name = "coins_many", peak = 0.55f };
        float[] times = [0, 0.07f, 0.13f, 0.22f, 0.28f, 0.37f, 0.43f, 0.52f, 0.6f, 0.71f];
        for (var i = 0; i < times.Length; i++)
        {
            // Cycles the pitch through 1, 1.06 and 1.12 times the note, so neighbouring coins
            // never sound at the same pitch.
            var lift = 1 + (i % 3) * 0.06f;
            recipe.Add(Voice.Tone(Waveform.Square, Voice.Note("B5") * lift, Voice.Note("B5") * lift, times[i], 0.05f, 0.5f, Envelope.Pluck(0.045f)).Duty(0.25f));
            // Starts as the first note's 0.05 s ends and rings for 0.18 s, so it overlaps the next
            // coin; the last coin ends at 0.94 s.
            recipe.Add(Voice.Tone(Waveform.Square, Voice.Note("E6") * lift, Voice.Note("E6") * lift, times[i] + 0.05f, 0.18f, 0.5f, Envelope.Pluck(0.17f)).Duty(0.25f));
        }
        return recipe;
    }

    /// <summary>Three beeps a second apart: three, two, one (the "go" follows at three seconds).</summary>
    public static SoundRecipe CountDown()
    {
        var recipe = new SoundRecipe { name = "ingame_count_down", peak = 0.6f };
        for (var i = 0; i < 3; i++)
            recipe.Add(Voice.Tone(Waveform.Square, 660, 660, i, 0.22f, 1, new Envelope(0.005f, 0.05f, 0.6f, 0.05f)).Duty(0.4f));
        return recipe;
    }

    public static SoundRecipe Go()
        => new SoundRecipe { name = "ingame_go", peak = 0.65f }
            .Add(Voice.Tone(Waveform.Square, 1320, 1320, 0, 0.45f, 1, new Envelope(0.005f, 0.1f, 0.7f, 0.15f)).Duty(0.4f))
            .Add(Voice.Tone(Waveform.Triangle, 660, 660, 0, 0.45f, 0.6f, new Envelope(0.005f, 0.1f, 0.7f, 0.15f)));

    /// <summary>The level's finish: a rising fanfare landing on a held major chord.</summary>
    public static SoundRecipe Complete()
    {
        // Three steps of 0.12 s put the chord below at 0.36 s, where a fourth note would fall; the
        // long last G5 rings on under it until 0.66 s.
        var recipe = Arpeggio("ingame_complete", ["C5", "E5", "G5"], 0.12f, Waveform.Square, 0.1f);
        var hold = new Envelope(0.01f, 0.3f, 0.6f, 0.4f);
        foreach (var n in new[] { "C5", "E5", "G5", "C6" })
            recipe.Add(Voice.Tone(Waveform.Square, Voice.Note(n), Voice.Note(n), 0.36f, 1.1f, 0.35f, hold).Duty(0.3f).Wobble(5, 0.1f));
        recipe.Add(Voice.Tone(Waveform.Triangle, Voice.Note("C3"), Voice.Note("C3"), 0.36f, 1.1f, 0.6f, hold));
        return recipe;
    }

    /// <summary>
    /// Starts one note per step and lets each ring past the next one's start. With step 0.1 and
    /// ring 0.15, two notes give G5 from 0 to 0.25 s and D6 from 0.1 to 0.65 s. The recipe is
    /// returned open, so callers can add voices or echo.
    /// </summary>
    private static SoundRecipe Arpeggio(string name, string[] notes, float step, Waveform waveform, float ring)
    {
        var recipe = new SoundRecipe { name = name, peak = 0.55f };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Voice.Note(notes[i]);
            // The final note rings three times as long, in both its length and its pluck, to close
            // the phrase; a single note counts as the last.
            var last = i == notes.Length - 1;
            recipe.Add(Voice.Tone(waveform, f, f, i * step, last ? step + ring * 3 : step + ring, 0.8f, Envelope.Pluck(last ? ring * 3 : ring)).Duty(0.3f));
        }
        return recipe;
    }
}
