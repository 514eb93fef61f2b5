using System.Collections;
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Routines;
using Rickety.Engine.Storage;

namespace Rickety.App;

/// <summary>
/// Plays every sound and piece of music by name, each on a fresh source in the current scene, and keeps
/// the sources of the sound and music channels in two lists so the player's two switches reach everything
/// that plays. Non-looping sources are removed when their clip's length of game time has passed.
/// </summary>
public class SoundManager : Component
{
    public const string SoundKey = "sound_opt";
    public const string MusicKey = "music_opt";

    public bool onSound;
    public bool onMusic;
    public bool lastOnSound;
    public bool lastOnMusic;

    public List<AudioSource> sounds = new();
    public List<AudioSource> musics = new();

    public SoundManifest? soundManifest;

    private AllManage? _listening;

    protected override void Start()
    {
        var manage = AllManage.Instance;
        if (manage != null)
        {
            manage.onLoadScene += LoadScene;
            _listening = manage;
        }
        onSound = PlayerSettings.GetInt(SoundKey, 1) == 1;
        onMusic = PlayerSettings.GetInt(MusicKey, 1) == 1;
    }

    protected override void Update()
    {
        if (onSound != lastOnSound)
        {
            lastOnSound = onSound;
            VolumeAudio(true);
        }
        if (onMusic != lastOnMusic)
        {
            lastOnMusic = onMusic;
            VolumeAudio(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_listening is not null)
            _listening.onLoadScene -= LoadScene;
        _listening = null;
    }

    /// <summary>Plays the named clip on the sound channel (<paramref name="isSound"/>) or the music channel.</summary>
    public AudioSource PlaySound(string nameAudio, bool isSound, bool isLoop)
    {
        var clip = GetSourceAudio(nameAudio);
        if (clip is null)
            Debug.LogWarning($"No sound named '{nameAudio}' in the catalogue.");
        return Play(clip, nameAudio, isSound, isLoop);
    }

    /// <summary>Plays a clip the caller holds (the vehicle's engine), exactly as a named sound plays.</summary>
    public AudioSource PlaySound(AudioClip? clip, bool isSound, bool isLoop)
        => Play(clip, clip?.name ?? "clip", isSound, isLoop);

    public AudioClip? GetSourceAudio(string name)
    {
        if (soundManifest is null)
            return null;
        foreach (var entry in soundManifest.sourceAudio)
        {
            if (string.Equals(entry.name, name, StringComparison.Ordinal))
                return entry.source;
        }
        return null;
    }

    /// <summary>Sets a switch and stores it at once; sources already playing follow on the next frame.</summary>
    public void SetAudio(bool isSound, bool isOn)
    {
        if (isSound)
            onSound = isOn;
        else
            onMusic = isOn;
        PlayerSettings.SetInt(isSound ? SoundKey : MusicKey, isOn ? 1 : 0);
        PlayerSettings.Save();
    }

    public void VolumeAudio(bool isSound)
    {
        var volume = (isSound ? onSound : onMusic) ? 1f : 0f;
        foreach (var audio in isSound ? sounds : musics)
        {
            // Sources of a scene left without the loading screen are gone until their end routine or the next load.
            if (audio != null)
                audio.volume = volume;
        }
    }

    public void AddAudio(AudioSource audio, bool isSound) => (isSound ? sounds : musics).Add(audio);

    public void RemoveAudio(AudioSource audio, bool isSound)
    {
        // By reference: every destroyed source compares equal to every other one.
        var list = isSound ? sounds : musics;
        var index = list.FindIndex(a => ReferenceEquals(a, audio));
        if (index >= 0)
            list.RemoveAt(index);
    }

    /// <summary>A scene change through the loading screen: the sources listed belong to the scene being left.</summary>
    public void LoadScene()
    {
        Debug.LogError("Reset audio");
        sounds = new List<AudioSource>();
        musics = new List<AudioSource>();
    }

    public IEnumerator IEndSound(AudioSource audio, float time, bool isSound)
    {
        yield return new WaitForSeconds(time);
        (isSound ? sounds : musics).RemoveAll(a => ReferenceEquals(a, audio));
        if (audio != null)
            Destroy(audio.gameObject);
    }

    private AudioSource Play(AudioClip? clip, string objectName, bool isSound, bool isLoop)
    {
        var holder = new GameObject(objectName);
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        if (!(isSound ? onSound : onMusic))
            source.volume = 0;
        source.Play();
        if (isLoop)
        {
            source.loop = true;
        }
        else
        {
            // A silent source for a missing name has no length: it goes within the frame.
            StartCoroutine(IEndSound(source, clip?.length ?? 0, isSound));
        }
        AddAudio(source, isSound);
        return source;
    }
}
