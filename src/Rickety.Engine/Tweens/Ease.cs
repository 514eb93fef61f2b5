namespace Rickety.Engine.Tweening;

/// <summary>The easing curve of a tween: how its progress speeds up and slows down over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow and speeds up (quadratic).</summary>
    InQuad,
    /// <summary>Starts fast and slows down to the end (quadratic).</summary>
    OutQuad,
    /// <summary>Slow at both ends, fast in the middle (quadratic).</summary>
    InOutQuad,
    /// <summary>Starts slow and speeds up (cubic).</summary>
    InCubic,
    /// <summary>Starts fast and slows down to the end (cubic).</summary>
    OutCubic,
    /// <summary>Slow at both ends, fast in the middle (cubic).</summary>
    InOutCubic,
    /// <summary>Starts slow and speeds up (sine).</summary>
    InSine,
    /// <summary>Starts fast and slows down to the end (sine).</summary>
    OutSine,
    /// <summary>Slow at both ends, fast in the middle (sine).</summary>
    InOutSine,
    /// <summary>Pulls back below the start first, then speeds to the end.</summary>
    InBack,
    /// <summary>Overshoots past the end, then settles back onto it.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Bounces to rest at the end, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Springs past the end and wobbles to rest on it.</summary>
    OutElastic,
}

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go forth and back.</summary>
    Yoyo,
}

/// <summary>The easing curves: each maps 0..1 to a progress that starts at 0 and ends at 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at time fraction <paramref name="t"/> (clamped to 0..1); back and elastic curves stray outside 0..1 on the way.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InBack: return t * t * ((BackOvershoot + 1) * t - BackOvershoot);
            case Ease.OutBack: { var u = t - 1; return u * u * ((BackOvershoot + 1) * u + BackOvershoot) + 1; }
            case Ease.InOutBack:
            {
                const float s = BackOvershoot * 1.525f;
                return t < 0.5f
                    ? 2 * t * 2 * t * ((s + 1) * 2 * t - s) / 2
                    : ((2 * t - 2) * (2 * t - 2) * ((s + 1) * (2 * t - 2) + s) + 2) / 2;
            }
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5 / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
