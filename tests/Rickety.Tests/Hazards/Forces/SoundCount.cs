using Rickety.App;
using Rickety.Engine.Audio;

namespace Rickety.Tests.Hazards.Forces;

/// <summary>Counts the distinct sources of a named sound the sound service has started, sampled once a frame.</summary>
internal sealed class SoundCount(SoundManager sound, string name)
{
    private readonly HashSet<AudioSource> _seen = new(ReferenceEqualityComparer.Instance);

    public int Count => _seen.Count;

    public void Sample()
    {
        foreach (var source in sound.sounds.Concat(sound.musics))
        {
            if (source != null && source.gameObject.name == name)
                _seen.Add(source);
        }
    }
}
