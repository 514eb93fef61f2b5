namespace Rickety.Engine.Audio;

/// <summary>A sound as mono PCM samples (−1..1) at a sample rate. Clips are shared assets, safe to read from any thread.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    /// <summary>Makes a clip from mono samples (−1..1) played at <paramref name="frequency"/> samples per second (at least 1).</summary>
    public AudioClip(string name, float[] samples, int frequency = 44100)
    {
        this.name = name;
        _samples = new Lazy<float[]>(samples);
        this.samples = samples.Length;
        this.frequency = Math.Max(1, frequency);
    }

    /// <summary>Makes a clip of <paramref name="sampleCount"/> samples whose samples <paramref name="render"/> makes when first needed (once, on whichever thread asks first).</summary>
    public AudioClip(string name, int sampleCount, int frequency, Func<float[]> render)
    {
        this.name = name;
        samples = Math.Max(0, sampleCount);
        this.frequency = Math.Max(1, frequency);
        _samples = new Lazy<float[]>(() => Checked(render(), samples, name), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip's name (what ToString shows).</summary>
    public string name { get; }

    /// <summary>The mono samples, −1..1, <see cref="frequency"/> of them per second; a clip still being rendered is waited for.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples are made, so reading <see cref="Samples"/> does not wait.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples in the clip, known before they are made.</summary>
    public int samples { get; }

    /// <summary>Number of channels: always 1 (mono).</summary>
    public int channels => 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The clip's name.</summary>
    public override string ToString() => name;

    /// <summary>Makes the samples now if nobody has (a worker thread calls it).</summary>
    internal void Prepare() => _ = _samples.Value;

    private static float[] Checked(float[] rendered, int expected, string name)
        => rendered.Length == expected ? rendered
            : throw new InvalidOperationException($"The clip '{name}' rendered {rendered.Length} samples where {expected} were promised.");
}
