namespace Rickety.Engine.Physics;

/// <summary>Whether a body may fall asleep when it comes to rest, and whether it starts asleep.</summary>
public enum RigidbodySleepMode2D
{
    /// <summary>The body never sleeps.</summary>
    NeverSleep = 0,
    /// <summary>The body starts awake and may sleep when it comes to rest.</summary>
    StartAwake = 1,
    /// <summary>The body starts asleep and stays so until something wakes it.</summary>
    StartAsleep = 2,
}
