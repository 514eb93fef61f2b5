namespace Rickety.Engine.Audio;

/// <summary>A sound as mono PCM samples (−1..1) at a sample rate. Clips are shared assets.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency = 44100)
    {
        this.name = name;
        Samples = samples;
        this.frequency = Math.Max(1, frequency);
    }

    public string name { get; }

    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int samples => Samples.Length;

    public int channels => 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)Samples.Length / frequency;

    public override string ToString() => name;
}
