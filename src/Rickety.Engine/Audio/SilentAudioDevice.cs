namespace Rickety.Engine.Audio;

/// <summary>The device where no sound comes out (headless runs, machines without audio): it plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>The one silent device, shared by every engine without sound.</summary>
    public static readonly SilentAudioDevice Instance = new();

    /// <summary>Always false: no sound comes out.</summary>
    public bool IsReady => false;

    /// <summary>Plays nothing and returns voice 0.</summary>
    public int Play(AudioClip clip, float volume, float pitch) => 0;

    /// <summary>Does nothing: no voice plays.</summary>
    public void Stop(int voice)
    {
    }

    /// <summary>Does nothing: no voice plays.</summary>
    public void Pause(int voice)
    {
    }

    /// <summary>Does nothing: no voice plays.</summary>
    public void Resume(int voice)
    {
    }

    /// <summary>Does nothing: no voice plays.</summary>
    public void SetVolume(int voice, float volume)
    {
    }

    /// <summary>Does nothing: no voice plays.</summary>
    public void SetPitch(int voice, float pitch)
    {
    }
}
