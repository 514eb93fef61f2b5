using Rickety.Engine.Audio;

namespace Rickety.App;

/// <summary>One clip of the sound catalogue and the name the game asks for it by.</summary>
[Serializable]
public class AudioStruct
{
    public AudioClip? source;

    public string name = "";
}
