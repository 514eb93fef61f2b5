namespace Rickety.App;

/// <summary>The catalogue of named clips the sound service plays from; the first entry with a name wins.</summary>
public class SoundManifest
{
    public List<AudioStruct> sourceAudio = new();
}
