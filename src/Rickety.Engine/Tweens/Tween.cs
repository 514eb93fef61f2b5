namespace Rickety.Engine.Tweening;

/// <summary>
/// One running tween: eases a value from where it stands when the tween starts (after its delay) to an end
/// value, on game or real time, with loops. Settings are chained: <c>.SetEase(Ease.OutBack).SetDelay(0.2f)</c>.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private float _delayLeft;
    private int _loopsDone;
    private bool _begun;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        RealTime = Tweens.DefaultRealTime;
    }

    public object? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Tweens.DefaultEase;

    public bool RealTime { get; private set; }

    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsActive { get; private set; } = true;

    private Action? _onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { _delayLeft = Math.Max(0, seconds); return this; }

    /// <summary>Loops the tween <paramref name="count"/> times; −1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { Loops = count; LoopType = type; return this; }

    /// <summary>True runs the tween on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool realTime) { RealTime = realTime; return this; }

    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            if (!_begun)
                Begin();
            Apply(Easing.Evaluate(Ease, EndProgress()));
        }
        IsActive = false;
        if (complete)
            _onComplete?.Invoke();
    }

    protected abstract void Begin();

    protected abstract void Apply(float easedProgress);

    /// <summary>The target is gone (destroyed): the tween ends quietly.</summary>
    internal bool TargetGone => Target is EngineObject o && o.IsDestroyed;

    internal void Advance(float gameDelta, float realDelta)
    {
        if (!IsActive)
            return;
        var dt = RealTime ? realDelta : gameDelta;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
                return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        _elapsed += dt;
        while (true)
        {
            if (Duration > 0 && _elapsed < Duration)
            {
                Apply(Easing.Evaluate(Ease, LoopProgress(_elapsed / Duration)));
                return;
            }
            _loopsDone++;
            if ((Loops >= 0 && _loopsDone >= Math.Max(1, Loops)) || Duration <= 0)
            {
                Apply(Easing.Evaluate(Ease, EndProgress()));
                IsActive = false;
                _onComplete?.Invoke();
                return;
            }
            _elapsed -= Duration;
        }
    }

    /// <summary>Progress through the current loop, reversed on the odd loops of a yoyo.</summary>
    private float LoopProgress(float t) => LoopType == LoopType.Yoyo && _loopsDone % 2 == 1 ? 1 - t : t;

    private float EndProgress()
    {
        var loops = Loops < 0 ? 1 : Math.Max(1, Loops);
        return LoopType == LoopType.Yoyo && loops % 2 == 0 ? 0 : 1;
    }
}

/// <summary>A tween of any value that can be read, written and interpolated.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private readonly bool _hasStart;
    private T _start;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        _start = default!;
    }

    /// <summary>A tween with a fixed start value instead of the value read when it begins.</summary>
    public ValueTween(object? target, T start, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : this(target, () => start, setter, end, duration, lerp)
    {
        _start = start;
        _hasStart = true;
    }

    protected override void Begin()
    {
        if (!_hasStart)
            _start = _getter();
    }

    protected override void Apply(float easedProgress) => _setter(_lerp(_start, _end, easedProgress));
}
