using Rickety.Data.Bindings;
using Rickety.Engine;

namespace Rickety.Widgets.Bindings;

/// <summary>How the controls screen names a key, a pad button and an action.</summary>
public static class KeyNames
{
    /// <summary>A short name that fits a binding cell: arrows for the arrow keys, "Pad A" for a pad's A, "—" for an empty slot.</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.Backspace => "Bksp",
        Key.Escape => "Esc",
        Key.GamepadUp => "Pad ↑",
        Key.GamepadDown => "Pad ↓",
        Key.GamepadLeft => "Pad ←",
        Key.GamepadRight => "Pad →",
        Key.GamepadLeftShoulder => "Pad LB",
        Key.GamepadRightShoulder => "Pad RB",
        _ when BindingSlots.IsPadKey(key) => "Pad " + key.ToString()["Gamepad".Length..],
        _ => key.ToString(),
    };

    /// <summary>The action as the player reads it.</summary>
    public static string Of(ControlAction action) => action switch
    {
        ControlAction.Throttle => "Throttle",
        ControlAction.Reverse => "Reverse",
        ControlAction.LeanBack => "Lean back",
        ControlAction.LeanForward => "Lean forward",
        ControlAction.Restart => "Restart",
        ControlAction.Pause => "Pause",
        _ => action.ToString(),
    };
}
