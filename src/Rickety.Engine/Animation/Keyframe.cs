using System.Numerics;
using Rickety.Engine.Tweening;

namespace Rickety.Engine.Animation;

/// <summary>A value at a point of a clip (normalised time 0..1); the way to the next key follows <paramref name="ease"/>.</summary>
/// <param name="time">Point of the clip, as a 0..1 fraction of its length.</param>
/// <param name="value">The value: x, y, z for positions and scales, r, g, b, a for colours, x alone for single values.</param>
/// <param name="ease">The easing of the way from this key to the next.</param>
public readonly record struct Keyframe(float time, Vector4 value, Ease ease = Ease.Linear);
