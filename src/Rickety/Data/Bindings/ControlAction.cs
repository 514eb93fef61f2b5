namespace Rickety.Data.Bindings;

/// <summary>What a bound key or pad button does in a play.</summary>
public enum ControlAction
{
    /// <summary>Drive right.</summary>
    Throttle,

    /// <summary>Drive left.</summary>
    Reverse,

    /// <summary>Lean the vehicle back (anticlockwise).</summary>
    LeanBack,

    /// <summary>Lean the vehicle forward (clockwise).</summary>
    LeanForward,

    /// <summary>Start the play of the level again at once.</summary>
    Restart,

    /// <summary>Open the pause popup.</summary>
    Pause,
}
