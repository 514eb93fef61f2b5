namespace Rickety.Engine.Audio;

/// <summary>A sound as mono PCM samples (−1..1) at a sample rate. Clips are shared assets.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip from mono samples (−1..1) played at <paramref name="frequency"/> samples per second (at least 1).</summary>
    public AudioClip(string name, float[] samples, int frequency = 44100)
    {
        this.name = name;
        Samples = samples;
        this.frequency = Math.Max(1, frequency);
    }

    /// <summary>The clip's name (what ToString shows).</summary>
    public string name { get; }

    /// <summary>The mono samples, −1..1, <see cref="frequency"/> of them per second.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples in the clip.</summary>
    public int samples => Samples.Length;

    /// <summary>Number of channels: always 1 (mono).</summary>
    public int channels => 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)Samples.Length / frequency;

    /// <summary>The clip's name.</summary>
    public override string ToString() => name;
}
