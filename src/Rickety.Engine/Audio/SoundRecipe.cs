namespace Rickety.Engine.Audio;

/// <summary>How to make a sound: layers mixed together, a little echo if wanted, and a final level.</summary>
public sealed class SoundRecipe
{
    /// <summary>Name given to the clip made from the recipe.</summary>
    public string name = "sound";

    /// <summary>Samples per second of the clip made; below 8000 counts as 8000.</summary>
    public int sampleRate = 44100;

    /// <summary>The layers mixed into the sound, each from its own start time.</summary>
    public List<SynthLayer> layers = new();

    /// <summary>Peak level after mixing (the mix is scaled to it).</summary>
    public float peak = 0.8f;

    /// <summary>Echo delay in seconds (0 for none); the clip is lengthened by three delays to let it ring out.</summary>
    public float echoDelay;

    /// <summary>Loudness of each echo repeat relative to what it repeats (0..1).</summary>
    public float echoFeedback = 0.3f;

    /// <summary>Seed of the noise, so a recipe always makes the same clip.</summary>
    public int seed = 1;

    /// <summary>Adds a layer; returns the recipe.</summary>
    public SoundRecipe Add(SynthLayer layer)
    {
        layers.Add(layer);
        return this;
    }
}
