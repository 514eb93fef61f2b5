using System.Runtime.InteropServices;
using Raylib_cs;
using Rickety.Engine.Audio;

namespace Rickety.Engine.Raylib;

/// <summary>
/// Plays the engine's clips through Raylib. Each clip is loaded once; each voice is an alias of it, so one
/// clip can sound several times at once. Where no sound device opened, every call does nothing: some Raylib
/// calls (sound aliases among them) crash without a device, so none is made.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> _voices = new();
    private int _nextVoice;
    private bool _open;

    /// <summary>Opens the sound device; the game runs silent when none opens.</summary>
    public RaylibAudioDevice()
    {
        if (!WindowSupport.HasSoundOutput())
        {
            Debug.Log("No sound card or sound server: the game runs silent.");
            return;
        }
        Raylib_cs.Raylib.InitAudioDevice();
        _open = Raylib_cs.Raylib.IsAudioDeviceReady();
        Debug.Log(_open ? "Sound device open." : "No sound device: the game runs silent.");
    }

    /// <summary>Whether the sound device is open and ready.</summary>
    public bool IsReady => _open && Raylib_cs.Raylib.IsAudioDeviceReady();

    /// <summary>Starts a new alias of the clip at a volume (0..1) and pitch (playback rate); returns its voice number, or 0 without a device.</summary>
    public int Play(AudioClip clip, float volume, float pitch)
    {
        if (!IsReady || clip.samples == 0)
            return 0;
        var voice = Raylib_cs.Raylib.LoadSoundAlias(Load(clip));
        Raylib_cs.Raylib.SetSoundVolume(voice, volume);
        Raylib_cs.Raylib.SetSoundPitch(voice, pitch);
        Raylib_cs.Raylib.PlaySound(voice);
        var id = ++_nextVoice;
        _voices[id] = voice;
        return id;
    }

    /// <summary>Stops a voice and frees its alias.</summary>
    public void Stop(int voice)
    {
        if (!_open || !_voices.Remove(voice, out var sound))
            return;
        Raylib_cs.Raylib.StopSound(sound);
        Raylib_cs.Raylib.UnloadSoundAlias(sound);
    }

    /// <summary>Pauses a voice where it is.</summary>
    public void Pause(int voice)
    {
        if (_open && _voices.TryGetValue(voice, out var sound))
            Raylib_cs.Raylib.PauseSound(sound);
    }

    /// <summary>Goes on playing a paused voice.</summary>
    public void Resume(int voice)
    {
        if (_open && _voices.TryGetValue(voice, out var sound))
            Raylib_cs.Raylib.ResumeSound(sound);
    }

    /// <summary>Changes a voice's volume (0..1).</summary>
    public void SetVolume(int voice, float volume)
    {
        if (_open && _voices.TryGetValue(voice, out var sound))
            Raylib_cs.Raylib.SetSoundVolume(sound, volume);
    }

    /// <summary>Changes a voice's pitch (playback rate, 1 normal).</summary>
    public void SetPitch(int voice, float pitch)
    {
        if (_open && _voices.TryGetValue(voice, out var sound))
            Raylib_cs.Raylib.SetSoundPitch(sound, pitch);
    }

    /// <summary>Frees every voice and clip and closes the sound device.</summary>
    public void Dispose()
    {
        if (!_open)
            return;
        foreach (var voice in _voices.Values)
        {
            Raylib_cs.Raylib.StopSound(voice);
            Raylib_cs.Raylib.UnloadSoundAlias(voice);
        }
        foreach (var sound in _clips.Values)
            Raylib_cs.Raylib.UnloadSound(sound);
        _voices.Clear();
        _clips.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
        _open = false;
    }

    /// <summary>The clip as 16-bit samples in a Raylib sound (loaded on first play).</summary>
    private unsafe Sound Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
            return sound;
        var count = clip.samples;
        var data = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            var source = clip.Samples;
            for (var i = 0; i < count; i++)
                data[i] = (short)(Math.Clamp(source[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
        _clips[clip] = sound;
        return sound;
    }
}
