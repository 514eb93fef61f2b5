namespace Rickety.Engine.Animation;

/// <summary>A call, at a point of a clip (normalised time 0..1), of a method by name on the animator's object.</summary>
/// <param name="time">Point of the clip, as a 0..1 fraction of its length.</param>
/// <param name="functionName">Name of the method without arguments called on the object's components.</param>
public readonly record struct AnimationEvent(float time, string functionName);
