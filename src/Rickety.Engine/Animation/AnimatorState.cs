namespace Rickety.Engine.Animation;

/// <summary>A state of an animator: the clip it plays, at what speed, and where it goes when a one-shot clip ends.</summary>
/// <param name="name">The state's name.</param>
/// <param name="clip">The clip the state plays; null plays nothing.</param>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    /// <summary>The state's name, as transitions and <see cref="Animator.Play"/> refer to it.</summary>
    public string name { get; } = name;

    /// <summary>The clip the state plays; null plays nothing.</summary>
    public AnimationClip? clip { get; } = clip;

    /// <summary>Multiplies the clip's play rate in this state (1 is normal speed).</summary>
    public float speed { get; set; } = 1;

    /// <summary>The state entered when a clip that does not loop has played to its end; null stays on the last frame.</summary>
    public string? next { get; set; }
}
