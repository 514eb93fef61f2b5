namespace Rickety.Engine.Animation;

/// <summary>A state of an animator: the clip it plays, at what speed, and where it goes when a one-shot clip ends.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string name { get; } = name;

    public AnimationClip? clip { get; } = clip;

    public float speed { get; set; } = 1;

    /// <summary>The state entered when a clip that does not loop has played to its end; null stays on the last frame.</summary>
    public string? next { get; set; }
}
