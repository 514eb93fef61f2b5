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

    /// <summary>A tween of <paramref name="duration"/> seconds per loop (negative becomes 0) on the target, on the default time base.</summary>
    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        RealTime = Tweens.DefaultRealTime;
    }

    /// <summary>What the tween drives; tweens are stopped by it, and end quietly once it is destroyed.</summary>
    public object? Target { get; }

    /// <summary>Seconds per loop, of game or real time (0 or more).</summary>
    public float Duration { get; }

    /// <summary>The easing curve; <see cref="Tweens.DefaultEase"/> unless set.</summary>
    public Ease Ease { get; private set; } = Tweens.DefaultEase;

    /// <summary>Whether the tween runs on real time, unaffected by the time scale.</summary>
    public bool RealTime { get; private set; }

    /// <summary>How many times the tween runs; −1 for ever (0 and 1 both mean once).</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new loop starts: again from the start value, or back from the end.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Whether the tween is still running; false once it completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    private Action? _onComplete;

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Waits this many seconds of the tween's own time before it begins (negative is 0).</summary>
    public Tween SetDelay(float seconds) { _delayLeft = Math.Max(0, seconds); return this; }

    /// <summary>Loops the tween <paramref name="count"/> times; −1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { Loops = count; LoopType = type; return this; }

    /// <summary>True runs the tween on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool realTime) { RealTime = realTime; return this; }

    /// <summary>Adds an action called once the tween reaches its end, or is killed with complete.</summary>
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

    /// <summary>Reads the start value; called once, when the delay has run out.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value at an eased progress: 0 at the start, 1 at the end (some curves go past).</summary>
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

    /// <summary>A tween that reads its start through <paramref name="getter"/> when it begins and eases it to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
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

    /// <summary>Reads the start value, unless a fixed one was given.</summary>
    protected override void Begin()
    {
        if (!_hasStart)
            _start = _getter();
    }

    /// <summary>Sets the value between the start and the end at the eased progress.</summary>
    protected override void Apply(float easedProgress) => _setter(_lerp(_start, _end, easedProgress));
}
