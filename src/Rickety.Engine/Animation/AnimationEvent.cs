namespace Rickety.Engine.Animation;

/// <summary>A call, at a point of a clip (normalised time 0..1), of a method by name on the animator's object.</summary>
public readonly record struct AnimationEvent(float time, string functionName);
