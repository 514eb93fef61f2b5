namespace Rickety.Engine.Audio;

/// <summary>
/// Plays a clip: volume, pitch, loop, play, stop, pause. It keeps its own play time on real time (sound
/// does not slow with the game's time scale), so <see cref="time"/> and <see cref="isPlaying"/> behave the
/// same whether or not a device makes the sound heard.
/// </summary>
public sealed class AudioSource : Component
{
    private const int MaxOneShots = 8;

    /// <summary>The clip <see cref="Play"/> starts; null plays nothing.</summary>
    public AudioClip? clip;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool loop;

    /// <summary>Whether the clip starts each time the source is enabled (not only the first time).</summary>
    public bool playOnAwake;

    [SerializeField]
    private float _volume = 1;

    [SerializeField]
    private float _pitch = 1;

    [SerializeField]
    private bool _mute;

    private int _voice;
    private float _appliedVolume = -1;
    private float _time;
    private bool _playing;
    private bool _paused;
    private readonly int[] _oneShotVoices = new int[MaxOneShots];
    private readonly float[] _oneShotLeft = new float[MaxOneShots];

    /// <summary>Loudness of the source, 0..1, scaled by the master volume; muting silences it without changing this.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (_voice != 0)
                SetVoiceVolume();
        }
    }

    /// <summary>Playback rate: 1 is normal, 2 an octave up and twice as fast (at least 0.01).</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0.01f, value);
            if (_voice != 0)
                AudioOutput.Device.SetPitch(_voice, _pitch);
        }
    }

    /// <summary>Silences the source without stopping it or changing its volume.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            volume = _volume;
        }
    }

    /// <summary>Whether the clip is playing and not paused.</summary>
    public bool isPlaying => _playing && !_paused;

    /// <summary>Play position in seconds; setting it moves the position the source keeps.</summary>
    public float time
    {
        get => _time;
        set => _time = clip is null ? 0 : Math.Clamp(value, 0, clip.length);
    }

    /// <summary>Plays the clip from the start (again, if it was playing).</summary>
    public void Play()
    {
        StopVoice();
        _paused = false;
        _time = 0;
        if (clip is null || clip.samples == 0)
        {
            _playing = false;
            return;
        }
        _playing = true;
        _appliedVolume = EffectiveVolume(1);
        _voice = AudioOutput.Device.Play(clip, _appliedVolume, _pitch);
    }

    /// <summary>Stops the clip and rewinds it to the start (one-shots play on).</summary>
    public void Stop()
    {
        StopVoice();
        _playing = false;
        _paused = false;
        _time = 0;
    }

    /// <summary>Pauses the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!_playing || _paused)
            return;
        _paused = true;
        AudioOutput.Device.Pause(_voice);
    }

    /// <summary>Goes on playing a paused clip from where it was paused.</summary>
    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        AudioOutput.Device.Resume(_voice);
    }

    /// <summary>Plays a clip over whatever the source plays, without changing its clip or time.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot is null || oneShot.samples == 0)
            return;
        for (var i = 0; i < MaxOneShots; i++)
        {
            if (_oneShotLeft[i] > 0)
                continue;
            _oneShotLeft[i] = oneShot.length / _pitch;
            _oneShotVoices[i] = AudioOutput.Device.Play(oneShot, EffectiveVolume(volumeScale), _pitch);
            return;
        }
    }

    /// <summary>Plays the clip when <see cref="playOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    /// <summary>Moves the play time on by the frame's real time and follows changes of the master volume.</summary>
    protected internal override void Update()
    {
        Advance(Time.unscaledDeltaTime);
        // The master volume may have moved since the voice started.
        if (_voice != 0 && EffectiveVolume(1) != _appliedVolume)
            SetVoiceVolume();
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    protected internal override void OnDisable()
    {
        Stop();
        for (var i = 0; i < MaxOneShots; i++)
            EndOneShot(i);
    }

    /// <summary>Moves the play time on; a clip that ends stops, or starts again when looping.</summary>
    internal void Advance(float dt)
    {
        for (var i = 0; i < MaxOneShots; i++)
        {
            if (_oneShotLeft[i] > 0 && (_oneShotLeft[i] -= dt) <= 0)
                EndOneShot(i);
        }
        if (!_playing || _paused || clip is null)
            return;
        _time += dt * _pitch;
        var length = clip.length;
        if (_time < length)
            return;
        if (!loop)
        {
            Stop();
            return;
        }
        _time %= length;
        StopVoice();
        _appliedVolume = EffectiveVolume(1);
        _voice = AudioOutput.Device.Play(clip, _appliedVolume, _pitch);
    }

    private void EndOneShot(int i)
    {
        _oneShotLeft[i] = 0;
        if (_oneShotVoices[i] != 0)
            AudioOutput.Device.Stop(_oneShotVoices[i]);
        _oneShotVoices[i] = 0;
    }

    private void SetVoiceVolume()
    {
        _appliedVolume = EffectiveVolume(1);
        AudioOutput.Device.SetVolume(_voice, _appliedVolume);
    }

    private float EffectiveVolume(float scale) => _mute ? 0 : _volume * scale * AudioOutput.volume;

    private void StopVoice()
    {
        if (_voice != 0)
            AudioOutput.Device.Stop(_voice);
        _voice = 0;
    }
}
