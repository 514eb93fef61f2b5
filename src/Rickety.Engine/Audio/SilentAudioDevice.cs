namespace Rickety.Engine.Audio;

/// <summary>The device where no sound comes out (headless runs, machines without audio): it plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    public bool IsReady => false;

    public int Play(AudioClip clip, float volume, float pitch) => 0;

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }
}
