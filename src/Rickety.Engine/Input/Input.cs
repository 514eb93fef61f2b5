using System.Numerics;

namespace Rickety.Engine;

/// <summary>Input as game code reads it.</summary>
public static class Input
{
    /// <summary>A stick pushed less than this counts as at rest.</summary>
    internal const float StickDeadZone = 0.2f;

    private static readonly InputState Nothing = new();

    /// <summary>The frame's input, or an empty state while something over the game takes the input.</summary>
    private static InputState S
    {
        get
        {
            var state = EngineRuntime.Require().Input;
            return state.GameInputBlocked ? Nothing : state;
        }
    }

    private static readonly Key[] Right = [Key.Right, Key.D, Key.GamepadRight];
    private static readonly Key[] Left = [Key.Left, Key.A, Key.GamepadLeft];
    private static readonly Key[] Up = [Key.Up, Key.W, Key.GamepadUp];
    private static readonly Key[] Down = [Key.Down, Key.S, Key.GamepadDown];

    /// <summary>"Horizontal" (arrows, A/D, d-pad, left stick x) or "Vertical" (arrows, W/S, d-pad, left stick y), −1..1, unsmoothed.</summary>
    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => GetAxisRaw(axis, Right, Left),
        "Vertical" => GetAxisRaw(axis, Up, Down),
        _ => throw UnknownAxis(axis),
    };

    /// <summary>
    /// The axis read through the given keys instead of the fixed ones: any of <paramref name="positive"/> held
    /// pushes +1, any of <paramref name="negative"/> −1, and the axis's stick and scripted values add as they do
    /// to <see cref="GetAxisRaw(string)"/>; −1..1, unsmoothed.
    /// </summary>
    public static float GetAxisRaw(string axis, ReadOnlySpan<Key> positive, ReadOnlySpan<Key> negative)
    {
        var s = S;
        return axis switch
        {
            "Horizontal" => Combine(AnyHeld(s, positive), AnyHeld(s, negative), s.LeftStick.X, s.ScriptedHorizontal),
            "Vertical" => Combine(AnyHeld(s, positive), AnyHeld(s, negative), s.LeftStick.Y, s.ScriptedVertical),
            _ => throw UnknownAxis(axis),
        };
    }

    /// <summary>Whether the key is held down this frame.</summary>
    public static bool GetKey(Key key) => S.Key(key);

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => S.KeyDown(key);

    /// <summary>Whether the key came up this frame.</summary>
    public static bool GetKeyUp(Key key) => S.KeyUp(key);

    /// <summary>Pointer position in screen pixels, origin at the bottom left (touch is the pointer on the desktop).</summary>
    public static Vector2 mousePosition => S.PointerPosition;

    /// <summary>Mouse wheel movement this frame, in wheel steps (y up).</summary>
    public static Vector2 mouseScrollDelta => S.ScrollDelta;

    /// <summary>Button 0 is the left (or a touch), 1 the right, 2 the middle.</summary>
    public static bool GetMouseButton(int button) => S.Button(button);

    /// <summary>Whether the pointer button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => S.ButtonDown(button);

    /// <summary>Whether the pointer button came up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => S.ButtonUp(button);

    /// <summary>Gyroscope rotation rate in radians per second about x, y and z.</summary>
    public static Vector3 gyroRotationRate => S.GyroRotationRate;

    /// <summary>Whether something provides a gyroscope reading (a script or a gamepad).</summary>
    public static bool gyroAvailable => S.GyroAvailable;

    private static bool AnyHeld(InputState s, ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            if (s.Key(key))
                return true;
        return false;
    }

    private static ArgumentException UnknownAxis(string axis)
        => new($"Input axis '{axis}' is not set up; use \"Horizontal\" or \"Vertical\".", nameof(axis));

    private static float Combine(bool positive, bool negative, float stick, float scripted)
    {
        var keys = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        var pad = MathF.Abs(stick) < StickDeadZone ? 0 : stick;
        return Math.Clamp(keys + pad + scripted, -1f, 1f);
    }
}
