namespace Rickety.Engine;

/// <summary>Time as game code reads it. Inside a fixed step <see cref="deltaTime"/> is the step length.</summary>
public static class Time
{
    private static Clock C => EngineRuntime.Require().Clock;

    /// <summary>Game seconds per real second: 1 is normal speed, 0 stops game time.</summary>
    public static float timeScale { get => C.TimeScale; set => C.TimeScale = value; }

    /// <summary>Seconds of game time the current frame advanced, or the step length inside a fixed step.</summary>
    public static float deltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    /// <summary>Seconds of real time the current frame took.</summary>
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>This frame's real length in 60 Hz frames (exactly 1 at 60 Hz): what a rule that acts once a frame scales by.</summary>
    public static float frameScale => C.FrameScale;

    /// <summary>Seconds of game time since the run started; inside a fixed step, the game time the fixed steps have reached.</summary>
    public static float time => (float)(C.InFixedStep ? C.FixedTime : C.Time);

    /// <summary>Seconds of real time since the run started.</summary>
    public static float unscaledTime => (float)C.UnscaledTime;

    /// <summary>Seconds of real time since the run started (the same as <see cref="unscaledTime"/>).</summary>
    public static float realtimeSinceStartup => (float)C.UnscaledTime;

    /// <summary>Seconds of game time covered by the fixed steps taken so far.</summary>
    public static float fixedTime => (float)C.FixedTime;

    /// <summary>Seconds of game time per fixed step (0.02 unless set); values of 0 or less are ignored.</summary>
    public static float fixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }

    /// <summary>Frames run so far, counting the current one.</summary>
    public static int frameCount => C.FrameCount;
}
