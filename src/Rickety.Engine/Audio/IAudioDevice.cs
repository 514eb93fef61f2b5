namespace Rickety.Engine.Audio;

/// <summary>
/// What the engine asks of a sound backend: start a voice of a clip, and stop, pause or adjust it. Voice 0
/// means nothing plays. The engine keeps every source's time itself, so a device may be silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound really comes out.</summary>
    bool IsReady { get; }

    int Play(AudioClip clip, float volume, float pitch);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
