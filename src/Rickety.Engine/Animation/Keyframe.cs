using System.Numerics;
using Rickety.Engine.Tweening;

namespace Rickety.Engine.Animation;

/// <summary>A value at a point of a clip (normalised time 0..1); the way to the next key follows <paramref name="ease"/>.</summary>
public readonly record struct Keyframe(float time, Vector4 value, Ease ease = Ease.Linear);
