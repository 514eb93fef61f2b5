namespace Rickety.Engine.Tweening;

/// <summary>Advances every live tween once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Tweens held: the live ones, and any that finished or were killed since the last run.</summary>
    public int Count => _tweens.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween on <paramref name="target"/>; returns how many were stopped.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.IsActive && Equals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal void Run(float gameDelta, float realDelta)
    {
        // Tweens created by a completion callback start on the next frame.
        var count = _tweens.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.TargetGone)
                t.Kill();
            if (t.IsActive)
            {
                try
                {
                    t.Advance(gameDelta, realDelta);
                }
                catch (Exception e)
                {
                    Debug.LogError($"Tween on {t.Target} failed and was stopped: {e}");
                    t.Kill();
                }
            }
            anyDone |= !t.IsActive;
        }
        if (anyDone)
            _tweens.RemoveAll(static t => !t.IsActive);
    }
}
