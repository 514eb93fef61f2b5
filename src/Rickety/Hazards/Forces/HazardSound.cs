using Rickety.App;
using Rickety.Engine.Audio;

namespace Rickety.Hazards.Forces;

/// <summary>Plays a catalogue sound through the app-wide sound service; silent where there is none (a bare test scene).</summary>
public static class HazardSound
{
    public static AudioSource? Play(string name, bool isSound, bool isLoop = false)
        => AllManage.Instance?.soundManager?.PlaySound(name, isSound, isLoop);
}
