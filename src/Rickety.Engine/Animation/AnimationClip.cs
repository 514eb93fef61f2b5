namespace Rickety.Engine.Animation;

/// <summary>
/// A procedural animation: tracks of keyed values over normalised time, a length in seconds, and events.
/// Clips are shared assets; an animator applies them to its own object tree.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string name { get; } = name;

    public float length { get; } = Math.Max(1e-3f, length);

    public bool loop { get; } = loop;

    public List<AnimationTrack> tracks { get; } = new();

    public List<AnimationEvent> events { get; } = new();

    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        var track = new AnimationTrack(path, property);
        tracks.Add(track);
        return track;
    }

    public AnimationClip Event(float time, string functionName)
    {
        events.Add(new AnimationEvent(Math.Clamp(time, 0, 1), functionName));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }
}
