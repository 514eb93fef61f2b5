namespace Rickety.Engine.Audio;

/// <summary>How to make a sound: layers mixed together, a little echo if wanted, and a final level.</summary>
public sealed class SoundRecipe
{
    public string name = "sound";

    public int sampleRate = 44100;

    public List<SynthLayer> layers = new();

    /// <summary>Peak level after mixing (the mix is scaled to it).</summary>
    public float peak = 0.8f;

    /// <summary>Echo delay in seconds (0 for none) and how loud each repeat is.</summary>
    public float echoDelay;

    public float echoFeedback = 0.3f;

    /// <summary>Seed of the noise, so a recipe always makes the same clip.</summary>
    public int seed = 1;

    public SoundRecipe Add(SynthLayer layer)
    {
        layers.Add(layer);
        return this;
    }
}
