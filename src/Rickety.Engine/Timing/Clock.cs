namespace Rickety.Engine;

/// <summary>
/// Game and real time of the running engine. Game time is real time times the time scale; fixed steps are
/// taken from an accumulator of game time, so at time scale 0 nothing steps.
/// </summary>
public sealed class Clock
{
    /// <summary>Below this a leftover of the accumulator counts as a whole step (sums of 1/60 drift a little).</summary>
    private const double StepTolerance = 1e-7;

    /// <summary>The frame length per-frame rules are tuned for: one frame of a 60 Hz display.</summary>
    public const float ReferenceFrameSeconds = 1f / 60;

    private double _accumulator;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time since the run started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the run started (the sum of the frames' real lengths).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of game time covered by the fixed steps taken so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Seconds of game time the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time the current frame took.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// The current frame's real length in 60 Hz frames: exactly 1 at 60 Hz, 60/144 at 144 Hz. A rule that acts
    /// once a frame (an impulse, a ramp) scales by it, so it acts as much per second at any display rate.
    /// </summary>
    public float FrameScale => UnscaledDeltaTime / ReferenceFrameSeconds;

    /// <summary>Frames run so far, counting the current one.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Whether a fixed step (its fixed updates, routines and physics) is running now.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Fixed steps taken in the current frame at most; the rest of a long stall is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Game seconds per real second: 1 is normal speed, 0 stops game time; negative or NaN values become 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Seconds of game time per fixed step (0.02 unless set); values of 0 or less are ignored.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : _fixedDeltaTime;
    }

    /// <summary>Where game time stands now: enough to put a later run's clock at the same point.</summary>
    public ClockMark Mark() => new(Time, FixedTime, _accumulator);

    /// <summary>
    /// Puts game time where <paramref name="mark"/> says (a replay starts its play at the recorded play's time, so
    /// timed waits and fixed steps fall on the same frames); real time runs on untouched.
    /// </summary>
    public void Resume(ClockMark mark)
    {
        if (!double.IsFinite(mark.Time) || !double.IsFinite(mark.FixedTime) || !double.IsFinite(mark.Backlog))
            return;
        Time = mark.Time;
        FixedTime = mark.FixedTime;
        _accumulator = Math.Max(0, mark.Backlog);
    }

    /// <summary>How far game time has run past the last fixed step, as a fraction of a step (for drawing between steps).</summary>
    public float StepFraction => (float)Math.Clamp(_accumulator / _fixedDeltaTime, 0, 1);

    internal void BeginFrame(double realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        var scaled = realSeconds * _timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        _accumulator += scaled;
    }

    /// <summary>Takes one fixed step from the accumulator if it holds one.</summary>
    internal bool TryTakeStep()
    {
        if (_accumulator + StepTolerance < _fixedDeltaTime)
            return false;
        _accumulator = Math.Max(0, _accumulator - _fixedDeltaTime);
        FixedTime += _fixedDeltaTime;
        return true;
    }

    internal void DropBacklog() => _accumulator = Math.Min(_accumulator, _fixedDeltaTime);
}
