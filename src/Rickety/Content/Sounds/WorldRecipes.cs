/*
 * Describes the effect sounds of a play as data: a method returns a new SoundRecipe with a name, a
 * peak and layers made through Voice, and no audio is rendered here. Layers overlap according to
 * their start times, so a sound's rhythm lies in those offsets. Recipes with noise layers set a
 * seed, and no two seeds are the same; the recipes without one are made of tones only. The two
 * explosions share the private Explosion builder. The one-second loops use Voice.Held and give a
 * tone equal start and end frequencies, because any sweep or fade would be heard at the join.
 */
using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>The sounds of a play: the vehicle, the rider, traps, machines, water and the animals.</summary>
internal static class WorldRecipes
{
    /// <summary>
    /// Layers a noise burst, a sine thump and three metallic clanks; the burst is the longest at
    /// 0.9 s and covers the other two.
    /// </summary>
    public static SoundRecipe CarCrash()
    {
        var recipe = new SoundRecipe { name = "car_crash", peak = 0.85f, seed = 11 };
        // The low-pass closes from 5000 to 250 Hz, so the crash starts bright and ends as a dull
        // rumble.
        recipe.Add(Voice.Noise(0, 0.9f, 1, new Envelope(0.002f, 0.25f, 0.2f, 0.4f), FilterType.LowPass, 5000, 250));
        recipe.Add(Voice.Tone(Waveform.Sine, 110, 40, 0, 0.35f, 0.9f, Envelope.Pluck(0.3f)));
        // Loose metal: a few clanks at pitches that do not sit in a chord.
        float[] clanks = [523, 811, 1237];
        // Clanks start at 0.05, 0.16 and 0.27 s and last 0.25 s, so neighbours overlap and the
        // last ends at 0.52 s, inside the noise. Each drops 8 % in pitch, the first from 523 to
        // about 481 Hz.
        for (var i = 0; i < clanks.Length; i++)
            recipe.Add(Voice.Tone(Waveform.Square, clanks[i], clanks[i] * 0.92f, 0.05f + i * 0.11f, 0.25f, 0.18f, Envelope.Pluck(0.22f)).Duty(0.2f));
        return recipe;
    }

    /// <summary>
    /// A sine thump falling from 130 to 50 Hz carries the weight; the muffled noise lasts 0.12 s
    /// against the thump's 0.2 s, so it colours only the moment of contact.
    /// </summary>
    public static SoundRecipe Land()
        => new SoundRecipe { name = "land", peak = 0.6f, seed = 12 }
            .Add(Voice.Tone(Waveform.Sine, 130, 50, 0, 0.2f, 1, Envelope.Pluck(0.18f)))
            .Add(Voice.Noise(0, 0.12f, 0.5f, Envelope.Pluck(0.1f), FilterType.LowPass, 900, 300));

    /// <summary>A falling wail with a shaky throat.</summary>
    public static SoundRecipe ManScream()
        => new SoundRecipe { name = "man_scream", peak = 0.7f, seed = 13 }
            .Add(Voice.Tone(Waveform.Saw, 640, 330, 0, 1.2f, 1, new Envelope(0.04f, 0.3f, 0.7f, 0.35f)).Wobble(7, 0.9f).Filtered(FilterType.LowPass, 2400, 1100))
            .Add(Voice.Tone(Waveform.Saw, 1280, 660, 0, 1.2f, 0.3f, new Envelope(0.04f, 0.3f, 0.6f, 0.35f)).Wobble(7, 0.9f).Filtered(FilterType.LowPass, 3000, 1400))
            .Add(Voice.Noise(0, 1.2f, 0.15f, new Envelope(0.04f, 0.3f, 0.6f, 0.35f), FilterType.HighPass, 2500, 2000));

    /// <summary>A spinning saw: exactly one second of whole cycles, so the loop joins cleanly.</summary>
    public static SoundRecipe CircularCutLoop()
        => new SoundRecipe { name = "circular_cut_loop", peak = 0.5f, seed = 14 }
            .Add(Voice.Tone(Waveform.Saw, 180, 180, 0, 1, 0.6f, Voice.Held).Wobble(8, 0.3f).Filtered(FilterType.LowPass, 1800, 1800))
            .Add(Voice.Tone(Waveform.Square, 360, 360, 0, 1, 0.2f, Voice.Held).Wobble(8, 0.3f).Duty(0.15f))
            .Add(Voice.Noise(0, 1, 0.25f, Voice.Held, FilterType.HighPass, 5000, 5000));

    /// <summary>A bomb arming: two quick warning beeps.</summary>
    public static SoundRecipe Mine()
        => new SoundRecipe { name = "mine", peak = 0.55f }
            .Add(Voice.Tone(Waveform.Square, 1760, 1760, 0, 0.08f, 1, Envelope.Pluck(0.07f)).Duty(0.3f))
            .Add(Voice.Tone(Waveform.Square, 1760, 1760, 0.16f, 0.08f, 1, Envelope.Pluck(0.07f)).Duty(0.3f));

    /// <summary>
    /// The bigger blast of the two: 1.6 s against 1.2 s for the fly bomb, with a duller noise (from
    /// 3500 rather than 6000 Hz) and a deeper boom (from 70 rather than 90 Hz).
    /// </summary>
    public static SoundRecipe Explosion1() => Explosion("explosion1", 1.6f, 3500, 70, 21);

    public static SoundRecipe FlyBombExplosion()
    {
        // Explosion returns a fresh recipe on each call, so the layer added next stays out of
        // Explosion1.
        var recipe = Explosion("fly_bomb_explosion", 1.2f, 6000, 90, 22);
        // A saw diving from 900 to 120 Hz in the first 0.4 s sets this blast apart from the plain
        // one.
        recipe.Add(Voice.Tone(Waveform.Saw, 900, 120, 0, 0.4f, 0.3f, Envelope.Pluck(0.35f)));
        return recipe;
    }

    /// <summary>A robot waking: a rising, wobbling whine.</summary>
    public static SoundRecipe FlyBombActivate()
        => new SoundRecipe { name = "fly_bomb_activate", peak = 0.5f }
            .Add(Voice.Tone(Waveform.Saw, 200, 820, 0, 0.8f, 1, new Envelope(0.05f, 0.2f, 0.8f, 0.15f)).Wobble(12, 0.6f).Filtered(FilterType.LowPass, 1200, 4000))
            .Add(Voice.Tone(Waveform.Square, 100, 410, 0, 0.8f, 0.3f, new Envelope(0.05f, 0.2f, 0.8f, 0.15f)).Duty(0.25f));

    /// <summary>A bowstring: a plucked twang with a click.</summary>
    public static SoundRecipe Crossbow()
        => new SoundRecipe { name = "crossbow", peak = 0.6f, seed = 23 }
            .Add(Voice.Tone(Waveform.Triangle, 240, 190, 0, 0.35f, 1, Envelope.Pluck(0.33f)).Wobble(25, 0.5f))
            .Add(Voice.Noise(0, 0.03f, 0.7f, Envelope.Pluck(0.025f), FilterType.HighPass, 3000, 3000))
            .Add(Voice.Noise(0.02f, 0.2f, 0.3f, Envelope.Pluck(0.18f), FilterType.HighPass, 1500, 4000));

    /// <summary>Planks giving way: splintering cracks and hollow knocks.</summary>
    public static SoundRecipe WoodPlatformBrake()
    {
        var recipe = new SoundRecipe { name = "wood_platform_brake", peak = 0.75f, seed = 24 };
        float[] cracks = [0, 0.09f, 0.17f, 0.3f];
        // Each crack pairs noise with a knock at the same start time. Over the four steps the
        // noise volume runs 1, 0.85, 0.7, 0.55 and the knock starts at 190, 170, 150, 130 Hz, so
        // the planks seem to give way and settle. The volume formula limits the list: an eighth
        // entry would get 1 - 7 * 0.15, which is below zero.
        for (var i = 0; i < cracks.Length; i++)
        {
            recipe.Add(Voice.Noise(cracks[i], 0.12f, 1 - i * 0.15f, Envelope.Pluck(0.1f), FilterType.LowPass, 2200, 700));
            recipe.Add(Voice.Tone(Waveform.Triangle, 190 - i * 20, 120 - i * 10, cracks[i], 0.15f, 0.5f, Envelope.Pluck(0.13f)));
        }
        return recipe;
    }

    /// <summary>A lever thrown, then a motor that hums as the platform goes.</summary>
    public static SoundRecipe ElevatorSwitch()
        => new SoundRecipe { name = "elevator_switch", peak = 0.55f, seed = 25 }
            .Add(Voice.Noise(0, 0.05f, 1, Envelope.Pluck(0.04f), FilterType.LowPass, 2500, 2500))
            .Add(Voice.Tone(Waveform.Square, 300, 240, 0, 0.06f, 0.6f, Envelope.Pluck(0.05f)))
            .Add(Voice.Tone(Waveform.Saw, 85, 95, 0.06f, 0.8f, 0.5f, new Envelope(0.1f, 0.2f, 0.8f, 0.25f)).Wobble(30, 0.2f).Filtered(FilterType.LowPass, 600, 700));

    /// <summary>A pop at the start of a quarter second, so a looped fan pops along steadily.</summary>
    public static SoundRecipe PopcornPop()
        => new SoundRecipe { name = "popcorn_pop_1", peak = 0.55f, seed = 26 }
            .Add(Voice.Tone(Waveform.Sine, 950, 220, 0, 0.06f, 1, Envelope.Pluck(0.05f)))
            .Add(Voice.Noise(0, 0.02f, 0.5f, Envelope.Pluck(0.015f), FilterType.HighPass, 2500, 2500))
            .Add(Voice.Tone(Waveform.Sine, 1, 1, 0, 0.25f, 0, Voice.Held));

    /// <summary>
    /// Both layers rise together: the high-pass on the noise climbs from 400 to 2500 Hz while the
    /// saw goes from 150 to 620 Hz. The noise runs 0.1 s longer, leaving a hiss of air at the end.
    /// </summary>
    public static SoundRecipe Booster()
        => new SoundRecipe { name = "booster", peak = 0.6f, seed = 27 }
            .Add(Voice.Noise(0, 0.7f, 1, new Envelope(0.03f, 0.2f, 0.6f, 0.3f), FilterType.HighPass, 400, 2500))
            .Add(Voice.Tone(Waveform.Saw, 150, 620, 0, 0.6f, 0.4f, new Envelope(0.02f, 0.2f, 0.6f, 0.25f)).Filtered(FilterType.LowPass, 800, 3000));

    /// <summary>A spring's boing: a bright tone that wobbles as it rises.</summary>
    public static SoundRecipe Swing()
        => new SoundRecipe { name = "swing", peak = 0.6f }
            .Add(Voice.Tone(Waveform.Sine, 180, 520, 0, 0.5f, 1, new Envelope(0.005f, 0.2f, 0.5f, 0.2f)).Wobble(14, 2.5f))
            .Add(Voice.Tone(Waveform.Triangle, 360, 1040, 0, 0.35f, 0.3f, Envelope.Pluck(0.33f)).Wobble(14, 2.5f));

    /// <summary>
    /// A burst of noise closing from 3500 to 500 Hz is the splash itself; short rising sines over
    /// its tail are the bubbles.
    /// </summary>
    public static SoundRecipe WaterSplash()
    {
        var recipe = new SoundRecipe { name = "water_splash", peak = 0.65f, seed = 28 };
        recipe.Add(Voice.Noise(0, 0.8f, 1, new Envelope(0.005f, 0.2f, 0.35f, 0.4f), FilterType.LowPass, 3500, 500));
        // Start times in seconds, unevenly spaced so the bubbles do not tick like a clock. The
        // last one ends at 0.55 s, within the 0.8 s of noise.
        float[] bubbles = [0.12f, 0.2f, 0.31f, 0.38f, 0.5f];
        for (var i = 0; i < bubbles.Length; i++)
        {
            // Later bubbles are higher: the starts are 500, 670, 840, 1010 and 1180 Hz, and each
            // rises to 1.8 times its start, so the first ends at 900 Hz.
            var f = 500 + i * 170;
            recipe.Add(Voice.Tone(Waveform.Sine, f, f * 1.8f, bubbles[i], 0.05f, 0.35f, Envelope.Pluck(0.045f)));
        }
        return recipe;
    }

    /// <summary>Three clucks.</summary>
    public static SoundRecipe ChickenTalk()
    {
        var recipe = new SoundRecipe { name = "chicken_talk", peak = 0.5f };
        // Clucks start at 0, 0.17 and 0.34 s and last 0.1 s, which leaves gaps of 0.07 s. They
        // begin at 760, 720 and 680 Hz but all fall to 520, so each cluck drops a little less than
        // the one before.
        for (var i = 0; i < 3; i++)
            recipe.Add(Voice.Tone(Waveform.Square, 760 - i * 40, 520, i * 0.17f, 0.1f, 1, new Envelope(0.005f, 0.05f, 0.5f, 0.03f)).Wobble(35, 1.5f).Duty(0.3f).Filtered(FilterType.LowPass, 2500, 1500));
        return recipe;
    }

    /// <summary>
    /// A saw squawk falls from 1300 to 380 Hz with a fast, two-semitone wobble; the noise stops at
    /// 0.25 s, leaving the last 0.2 s to the voice alone.
    /// </summary>
    public static SoundRecipe ChickenDeath()
        => new SoundRecipe { name = "chiken_death", peak = 0.6f, seed = 29 }
            .Add(Voice.Tone(Waveform.Saw, 1300, 380, 0, 0.45f, 1, new Envelope(0.005f, 0.1f, 0.6f, 0.15f)).Wobble(30, 2).Filtered(FilterType.LowPass, 3500, 1200))
            .Add(Voice.Noise(0, 0.25f, 0.5f, Envelope.Pluck(0.22f), FilterType.HighPass, 2000, 1000));

    /// <summary>A yowl: up, then a long fall.</summary>
    public static SoundRecipe CatDeath()
        => new SoundRecipe { name = "cat_death_4", peak = 0.6f }
            .Add(Voice.Tone(Waveform.Saw, 480, 900, 0, 0.2f, 0.9f, new Envelope(0.03f, 0.1f, 0.9f, 0)).Wobble(9, 0.6f).Filtered(FilterType.LowPass, 1500, 3000))
            .Add(Voice.Tone(Waveform.Saw, 900, 380, 0.2f, 0.6f, 0.9f, new Envelope(0, 0.2f, 0.7f, 0.25f)).Wobble(9, 0.8f).Filtered(FilterType.LowPass, 3000, 1000));

    /// <summary>A heavy thud and a rumble (a bird hitting the ground).</summary>
    public static SoundRecipe BigRockFall()
        => new SoundRecipe { name = "big_rock_fall", peak = 0.75f, seed = 30 }
            .Add(Voice.Tone(Waveform.Sine, 90, 35, 0, 0.5f, 1, Envelope.Pluck(0.45f)))
            .Add(Voice.Noise(0, 0.7f, 0.7f, new Envelope(0.005f, 0.3f, 0.3f, 0.3f), FilterType.LowPass, 700, 150));

    /// <summary>The vehicle's engine at rest: a throaty buzz, one second of whole cycles for the loop.</summary>
    public static SoundRecipe EngineIdle()
        => new SoundRecipe { name = "engine_idle", peak = 0.45f, seed = 31 }
            .Add(Voice.Tone(Waveform.Saw, 55, 55, 0, 1, 1, Voice.Held).Wobble(11, 0.25f).Filtered(FilterType.LowPass, 700, 700))
            .Add(Voice.Tone(Waveform.Square, 110, 110, 0, 1, 0.3f, Voice.Held).Duty(0.2f).Filtered(FilterType.LowPass, 900, 900));

    /// <summary>A burst of throttle: the engine revs up and falls back.</summary>
    public static SoundRecipe EngineRev()
        => new SoundRecipe { name = "engine_rev", peak = 0.5f, seed = 32 }
            .Add(Voice.Tone(Waveform.Saw, 60, 150, 0, 0.6f, 1, new Envelope(0.03f, 0.2f, 0.7f, 0.2f)).Wobble(14, 0.3f).Filtered(FilterType.LowPass, 700, 1800))
            .Add(Voice.Noise(0, 0.6f, 0.15f, new Envelope(0.03f, 0.2f, 0.6f, 0.2f), FilterType.LowPass, 1200, 2500));

    /// <summary>
    /// Scales one blast from its length, in seconds: the main noise fills it, the sine boom takes
    /// 60 % and a thin high-passed noise takes 70 % from 0.05 s on. With 1.6 that is a boom of 0.96
    /// s and a hiss ending at 1.17 s. Two of the release times scale too (0.8 and 0.48 s), while
    /// the hiss keeps a fixed envelope. Brightness and boom set only where the sweeps start; they
    /// end at 120 and 28 Hz for both blasts.
    /// </summary>
    private static SoundRecipe Explosion(string name, float length, float brightness, float boom, int seed)
        => new SoundRecipe { name = name, peak = 0.9f, seed = seed }
            .Add(Voice.Noise(0, length, 1, new Envelope(0.002f, 0.3f, 0.35f, length * 0.5f), FilterType.LowPass, brightness, 120))
            .Add(Voice.Tone(Waveform.Sine, boom, 28, 0, length * 0.6f, 1, new Envelope(0.002f, 0.2f, 0.4f, length * 0.3f)))
            .Add(Voice.Noise(0.05f, length * 0.7f, 0.3f, new Envelope(0.05f, 0.2f, 0.3f, 0.3f), FilterType.HighPass, 1500, 600));
}
