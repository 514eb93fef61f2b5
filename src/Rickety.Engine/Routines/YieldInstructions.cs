namespace Rickety.Engine.Routines;

/// <summary>Something a routine waits for before it goes on.</summary>
public abstract class YieldInstruction;

/// <summary>Waits this many seconds of game time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>Waits for the next fixed step, just after the fixed updates.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction;

/// <summary>Waits until the condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition waited for; the routine goes on once it returns true.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition holds (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition waited out; the routine goes on once it returns false.</summary>
    public Func<bool> Condition { get; } = condition;
}
