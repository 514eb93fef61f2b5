namespace Rickety.Engine.Animation;

/// <summary>
/// A procedural animation: tracks of keyed values over normalised time, a length in seconds, and events.
/// Clips are shared assets; an animator applies them to its own object tree.
/// </summary>
/// <param name="name">The clip's name.</param>
/// <param name="length">Length of one play in seconds (at least 0.001).</param>
/// <param name="loop">Whether the clip starts over at its end.</param>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    /// <summary>The clip's name.</summary>
    public string name { get; } = name;

    /// <summary>Length of one play of the clip in seconds (at least 0.001); keys and events sit at fractions of it.</summary>
    public float length { get; } = Math.Max(1e-3f, length);

    /// <summary>Whether the clip starts over at its end; one that does not holds its last frame or moves its state on.</summary>
    public bool loop { get; } = loop;

    /// <summary>The tracks the clip drives, applied in order each update.</summary>
    public List<AnimationTrack> tracks { get; } = new();

    /// <summary>The events of the clip, kept sorted by time.</summary>
    public List<AnimationEvent> events { get; } = new();

    /// <summary>Adds and returns a new track driving <paramref name="property"/> of the object at <paramref name="path"/>.</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        var track = new AnimationTrack(path, property);
        tracks.Add(track);
        return track;
    }

    /// <summary>Adds a call of <paramref name="functionName"/> at normalised time <paramref name="time"/> (clamped to 0..1); returns the clip.</summary>
    public AnimationClip Event(float time, string functionName)
    {
        events.Add(new AnimationEvent(Math.Clamp(time, 0, 1), functionName));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }
}
