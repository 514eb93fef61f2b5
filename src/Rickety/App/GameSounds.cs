using Rickety.Engine.Audio;

namespace Rickety.App;

/// <summary>Plays a catalogue sound through the app-wide sound service; silent where there is none (a bare test scene). `isSound` picks the sound channel, otherwise the music channel.</summary>
public static class GameSounds
{
    public static AudioSource? Play(string name, bool isSound, bool isLoop = false)
        => AllManage.Instance?.soundManager?.PlaySound(name, isSound, isLoop);
}
