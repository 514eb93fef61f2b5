namespace Rickety.Engine.Animation;

/// <summary>A jump to <paramref name="to"/> when <paramref name="trigger"/> is set, from a state or (from null) from any state.</summary>
/// <param name="from">The state the jump leaves; null for any state.</param>
/// <param name="trigger">The trigger that takes the jump (used up when it is taken).</param>
/// <param name="to">The state the jump enters, from the start of its clip.</param>
public readonly record struct AnimatorTransition(string? from, string trigger, string to);
