namespace Rickety.Engine.Animation;

/// <summary>A jump to <paramref name="to"/> when <paramref name="trigger"/> is set, from a state or (from null) from any state.</summary>
public readonly record struct AnimatorTransition(string? from, string trigger, string to);
