namespace Rickety.Engine;

/// <summary>Time as game code reads it. Inside a fixed step <see cref="deltaTime"/> is the step length.</summary>
public static class Time
{
    private static Clock C => EngineRuntime.Require().Clock;

    public static float timeScale { get => C.TimeScale; set => C.TimeScale = value; }

    public static float deltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float unscaledDeltaTime => C.UnscaledDeltaTime;

    public static float time => (float)(C.InFixedStep ? C.FixedTime : C.Time);

    public static float unscaledTime => (float)C.UnscaledTime;

    public static float realtimeSinceStartup => (float)C.UnscaledTime;

    public static float fixedTime => (float)C.FixedTime;

    public static float fixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }

    public static int frameCount => C.FrameCount;
}
