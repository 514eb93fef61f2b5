namespace Rickety.Engine.Animation;

/// <summary>The states and trigger transitions an animator runs; shared by every animator that uses it.</summary>
public sealed class AnimatorController(string name)
{
    public string name { get; } = name;

    public List<AnimatorState> states { get; } = new();

    public List<AnimatorTransition> transitions { get; } = new();

    /// <summary>The state an animator starts in; the first added when not set.</summary>
    public string? defaultState { get; set; }

    public AnimatorState AddState(string stateName, AnimationClip? clip, string? next = null)
    {
        var state = new AnimatorState(stateName, clip) { next = next };
        states.Add(state);
        return state;
    }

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
