namespace Rickety.Engine.Animation;

/// <summary>The states and trigger transitions an animator runs; shared by every animator that uses it.</summary>
/// <param name="name">The controller's name.</param>
public sealed class AnimatorController(string name)
{
    /// <summary>The controller's name.</summary>
    public string name { get; } = name;

    /// <summary>The states, in the order they were added (the first is the default when none is set).</summary>
    public List<AnimatorState> states { get; } = new();

    /// <summary>The trigger transitions, checked in the order they were added; the first that applies is taken.</summary>
    public List<AnimatorTransition> transitions { get; } = new();

    /// <summary>The state an animator starts in; the first added when not set.</summary>
    public string? defaultState { get; set; }

    /// <summary>Adds and returns a state playing <paramref name="clip"/>, moving to <paramref name="next"/> when a clip that does not loop ends.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, string? next = null)
    {
        var state = new AnimatorState(stateName, clip) { next = next };
        states.Add(state);
        return state;
    }

    /// <summary>Adds a jump from state <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set; returns the controller.</summary>
    public AnimatorController AddTransition(string from, string trigger, string to)
    {
        transitions.Add(new AnimatorTransition(from, trigger, to));
        return this;
    }

    /// <summary>A transition taken from whatever state the animator is in.</summary>
    public AnimatorController AddAnyStateTransition(string trigger, string to)
    {
        transitions.Add(new AnimatorTransition(null, trigger, to));
        return this;
    }

    /// <summary>The state named <paramref name="stateName"/>, or null.</summary>
    public AnimatorState? Find(string stateName)
    {
        foreach (var s in states)
        {
            if (s.name == stateName)
                return s;
        }
        return null;
    }
}
