using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;

namespace Rickety.Engine.Animation;

/// <summary>One property of one object (found by a path below the animator's object; "" is the object itself) over a clip.</summary>
public sealed class AnimationTrack
{
    /// <summary>Makes an empty track driving <paramref name="property"/> of the object at <paramref name="path"/>.</summary>
    public AnimationTrack(string path, AnimatedProperty property)
    {
        this.path = path;
        this.property = property;
    }

    /// <summary>Path of the target below the animator's object, names joined by '/'; "" is the object itself.</summary>
    public string path { get; }

    /// <summary>What the track drives on its target.</summary>
    public AnimatedProperty property { get; }

    /// <summary>The keys, kept sorted by normalised time.</summary>
    public List<Keyframe> keys { get; } = new();

    /// <summary>The sprites a <see cref="AnimatedProperty.Sprite"/> track picks from.</summary>
    public List<Sprite> sprites { get; } = new();

    /// <summary>Adds a key at normalised time <paramref name="time"/> (after any key already at that time); returns the track.</summary>
    public AnimationTrack Key(float time, Vector4 value, Ease ease = Ease.Linear)
    {
        var k = new Keyframe(time, value, ease);
        var i = keys.FindIndex(x => x.time > time);
        if (i < 0)
            keys.Add(k);
        else
            keys.Insert(i, k);
        return this;
    }

    /// <summary>Adds a key with a single value (x): an angle in degrees, an alpha or a sprite index; returns the track.</summary>
    public AnimationTrack Key(float time, float value, Ease ease = Ease.Linear) => Key(time, new Vector4(value, 0, 0, 0), ease);

    /// <summary>Adds a key with a position or a scale (x, y, z); returns the track.</summary>
    public AnimationTrack Key(float time, Vector3 value, Ease ease = Ease.Linear) => Key(time, new Vector4(value, 0), ease);

    /// <summary>Adds a key with a colour (r, g, b, a); returns the track.</summary>
    public AnimationTrack Key(float time, Color value, Ease ease = Ease.Linear) => Key(time, new Vector4(value.r, value.g, value.b, value.a), ease);

    /// <summary>The value at normalised time <paramref name="t"/>.</summary>
    public Vector4 Evaluate(float t)
    {
        if (keys.Count == 0)
            return Vector4.Zero;
        if (t <= keys[0].time)
            return keys[0].value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t > b.time)
                continue;
            var a = keys[i - 1];
            if (property == AnimatedProperty.Sprite)
                return t < b.time ? a.value : b.value;
            var span = b.time - a.time;
            var u = span <= 0 ? 1 : (t - a.time) / span;
            return Vector4.Lerp(a.value, b.value, Easing.Evaluate(a.ease, u));
        }
        return keys[^1].value;
    }
}
