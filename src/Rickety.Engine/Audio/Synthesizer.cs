namespace Rickety.Engine.Audio;

/// <summary>Turns sound recipes into clips: every sound of the game is made here, none is recorded.</summary>
public static class Synthesizer
{
    /// <summary>Makes the clip a recipe describes: layers mixed, echo added, then scaled to the recipe's peak.</summary>
    public static AudioClip Render(SoundRecipe recipe) => new(recipe.name, Samples(recipe), Rate(recipe));

    /// <summary>
    /// Makes the clip a recipe describes with its length known at once and its samples rendered on a worker
    /// thread, so start-up does not wait for them; whatever needs the samples first waits for them (or renders
    /// them itself when the worker has not begun). The recipe must not change afterwards.
    /// </summary>
    public static AudioClip RenderInBackground(SoundRecipe recipe)
    {
        var clip = new AudioClip(recipe.name, SampleCount(recipe), Rate(recipe), () => Samples(recipe));
        _ = Task.Run(clip.Prepare);
        return clip;
    }

    /// <summary>How many samples the recipe's clip holds: its longest layer plus three echoes, at least one.</summary>
    public static int SampleCount(SoundRecipe recipe)
    {
        var end = 0f;
        foreach (var layer in recipe.layers)
            end = MathF.Max(end, layer.start + layer.duration);
        if (recipe.echoDelay > 0)
            end += recipe.echoDelay * 3;
        return Math.Max(1, (int)MathF.Ceiling(end * Rate(recipe)));
    }

    private static int Rate(SoundRecipe recipe) => Math.Max(8000, recipe.sampleRate);

    private static float[] Samples(SoundRecipe recipe)
    {
        var rate = Rate(recipe);
        var buffer = new float[SampleCount(recipe)];
        var noise = (uint)(recipe.seed * 2654435761u) | 1u;
        foreach (var layer in recipe.layers)
            RenderLayer(layer, buffer, rate, ref noise);
        if (recipe.echoDelay > 0)
            AddEcho(buffer, (int)(recipe.echoDelay * rate), recipe.echoFeedback);
        Normalise(buffer, recipe.peak);
        return buffer;
    }

    private static void RenderLayer(SynthLayer layer, float[] buffer, int rate, ref uint noise)
    {
        var first = (int)(layer.start * rate);
        var count = (int)(layer.duration * rate);
        var phase = 0.0;
        var filtered = 0f;
        var ratio = layer.startFrequency > 0 ? layer.endFrequency / layer.startFrequency : 1;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = (float)i / rate;
            var u = layer.duration > 0 ? t / layer.duration : 0;
            var frequency = layer.startFrequency * MathF.Pow(ratio, u);
            if (layer.vibratoDepth != 0)
                frequency *= MathF.Pow(2, layer.vibratoDepth * MathF.Sin(MathF.Tau * layer.vibratoRate * t) / 12);
            phase += frequency / rate;
            phase -= Math.Floor(phase);
            var sample = Oscillate(layer.waveform, (float)phase, layer.dutyCycle, ref noise);
            if (layer.filter != FilterType.None)
            {
                var cutoff = layer.cutoffStart + (layer.cutoffEnd - layer.cutoffStart) * u;
                var alpha = 1 - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 10, rate / 2f) / rate);
                filtered += alpha * (sample - filtered);
                sample = layer.filter == FilterType.LowPass ? filtered : sample - filtered;
            }
            buffer[first + i] += sample * layer.volume * layer.envelope.Level(t, layer.duration);
        }
    }

    private static float Oscillate(Waveform waveform, float phase, float duty, ref uint noise)
    {
        switch (waveform)
        {
            case Waveform.Square:
                return phase < duty ? 1 : -1;
            case Waveform.Triangle:
                return 1 - 4 * MathF.Abs(phase - 0.5f);
            case Waveform.Saw:
                return 2 * phase - 1;
            case Waveform.Noise:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2 - 1;
            default:
                return MathF.Sin(MathF.Tau * phase);
        }
    }

    private static void AddEcho(float[] buffer, int delay, float feedback)
    {
        if (delay <= 0)
            return;
        for (var i = delay; i < buffer.Length; i++)
            buffer[i] += buffer[i - delay] * feedback;
    }

    private static void Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
            max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1e-6f)
            return;
        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }
}
