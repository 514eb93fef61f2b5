namespace Rickety.Engine.Audio;

/// <summary>
/// What the engine asks of a sound backend: start a voice of a clip, and stop, pause or adjust it. Voice 0
/// means nothing plays. The engine keeps every source's time itself, so a device may be silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound really comes out.</summary>
    bool IsReady { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> at a volume (0..1) and pitch (playback rate, 1 normal); returns its number, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch);

    /// <summary>Stops a voice and frees it; its number means nothing afterwards.</summary>
    void Stop(int voice);

    /// <summary>Pauses a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on playing a paused voice.</summary>
    void Resume(int voice);

    /// <summary>Changes a voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's pitch (playback rate, 1 normal).</summary>
    void SetPitch(int voice, float pitch);
}
