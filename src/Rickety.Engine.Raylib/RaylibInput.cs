using System.Numerics;
using Raylib_cs;

namespace Rickety.Engine.Raylib;

/// <summary>
/// Reads the keyboard, the mouse (touch on the desktop) and the first gamepad into the engine's input state;
/// the gamepad's buttons arrive as keys of their own (<see cref="Key.GamepadA"/> and on).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>The right stick stands in for a gyroscope: full tilt reads as this rotation rate (radians per second).</summary>
    private const float StickGyroRate = 3f;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private static readonly (Key Key, GamepadButton Raylib)[] PadMap =
    [
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight),
        (Key.GamepadX, GamepadButton.RightFaceLeft), (Key.GamepadY, GamepadButton.RightFaceUp),
        (Key.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (Key.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (Key.GamepadBack, GamepadButton.MiddleLeft), (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadUp, GamepadButton.LeftFaceUp), (Key.GamepadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>Reads the keys, the mouse (y turned to count up from the bottom), its buttons and wheel, and the first gamepad's sticks and buttons into <paramref name="state"/>.</summary>
    public void Poll(InputState state, int frame)
    {
        foreach (var (key, raylibKey) in KeyMap)
            state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(raylibKey));
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        state.PointerPosition = new Vector2(mouse.X, Raylib_cs.Raylib.GetScreenHeight() - mouse.Y);
        state.SetButton(0, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetButton(1, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetButton(2, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMoveV();
        // Asked every frame, so a pad plugged in mid-play is read from its first frame on.
        ReadPad(state, Raylib_cs.Raylib.IsGamepadAvailable(0), b => Raylib_cs.Raylib.IsGamepadButtonDown(0, b), Axis);
    }

    /// <summary>
    /// Reads the first gamepad into <paramref name="state"/>: its buttons as keys, its sticks, and the right stick as
    /// the gyroscope. Without a pad every button is up, the sticks rest and there is no gyroscope, so a pad pulled
    /// out with a button held or a stick pushed leaves nothing held.
    /// </summary>
    public static void ReadPad(InputState state, bool present, Func<GamepadButton, bool> buttonDown, Func<GamepadAxis, float> axis)
    {
        foreach (var (key, button) in PadMap)
            state.SetKey(key, present && buttonDown(button));
        state.LeftStick = present ? new Vector2(axis(GamepadAxis.LeftX), -axis(GamepadAxis.LeftY)) : Vector2.Zero;
        state.RightStick = present ? new Vector2(axis(GamepadAxis.RightX), -axis(GamepadAxis.RightY)) : Vector2.Zero;
        state.GyroAvailable = present;
        state.GyroRotationRate = new Vector3(0, state.RightStick.X * StickGyroRate, 0);
    }

    private static float Axis(GamepadAxis axis) => Raylib_cs.Raylib.GetGamepadAxisMovement(0, axis);

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++)
            map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
