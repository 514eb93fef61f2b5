using System.Globalization;
using System.Numerics;
using System.Text;
using Rickety.Engine.UI;

namespace Rickety.Engine;

/// <summary>
/// Writes the input of consecutive frames as an input script (the lines <see cref="InputScript"/> reads): on each
/// captured frame, whatever changed since the frame before. Frame 1 is the first captured frame. The sticks are
/// written as the axis values they give, so the script plays back the same game input on any device.
/// </summary>
public sealed class InputRecorder
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly StringBuilder _script = new();
    private readonly bool[] _keys = new bool[Keys.Length];
    private readonly List<Key> _heldBefore = new();
    private readonly bool[] _buttons = new bool[2];
    private float _horizontal, _vertical, _gyro;
    private bool _gyroAvailable;
    private Vector2 _pointer = new(float.NaN);

    /// <summary>Frames captured so far; the last one is frame <see cref="Frames"/> of the script.</summary>
    public int Frames { get; private set; }

    /// <summary>Keys already down before the first captured frame (their press belongs to what came before).</summary>
    public IReadOnlyList<Key> HeldBefore => _heldBefore;

    /// <summary>The script so far, one change a line.</summary>
    public string Script => _script.ToString();

    /// <summary>Captures one frame: call it once a frame, with the frame's input as the game reads it.</summary>
    /// <param name="state">The frame's input.</param>
    /// <param name="screen">The window's size in pixels, to write the pointer in reference units.</param>
    public void Capture(InputState state, Vector2 screen)
    {
        var frame = ++Frames;
        for (var i = 0; i < Keys.Length; i++)
        {
            var down = state.Key(Keys[i]);
            if (frame == 1 && down && !state.KeyDown(Keys[i]))
                _heldBefore.Add(Keys[i]);
            if (down != _keys[i])
                Line(frame, Keys[i].ToString(), down ? "1" : "0");
            _keys[i] = down;
        }
        Axis(frame, "Horizontal", Game(state.LeftStick.X) + state.ScriptedHorizontal, ref _horizontal);
        Axis(frame, "Vertical", Game(state.LeftStick.Y) + state.ScriptedVertical, ref _vertical);
        if (state.GyroAvailable && (!_gyroAvailable || state.GyroRotationRate.Y != _gyro))
            Line(frame, "Gyro", Number(state.GyroRotationRate.Y));
        _gyroAvailable = state.GyroAvailable;
        _gyro = state.GyroRotationRate.Y;

        var pointer = CanvasScaling.ScreenToReference(state.PointerPosition, screen);
        var point = Number(pointer.X) + "," + Number(pointer.Y);
        var buttonChanged = false;
        for (var b = 0; b < _buttons.Length; b++)
        {
            var down = state.Button(b);
            if (down == _buttons[b])
                continue;
            _buttons[b] = down;
            buttonChanged = true;
            Line(frame, (b == 0 ? "Pointer" : "Right") + (down ? "Down" : "Up"), point);
        }
        if (!buttonChanged && pointer != _pointer && state.PointerPosition != Vector2.Zero)
            Line(frame, "Pointer", point);
        _pointer = pointer;
    }

    private static float Game(float stick) => MathF.Abs(stick) < Input.StickDeadZone ? 0 : stick;

    private void Axis(int frame, string name, float value, ref float last)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value != last)
            Line(frame, name, Number(value));
        last = value;
    }

    private void Line(int frame, string control, string value)
        => _script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(control).Append(' ').Append(value).Append('\n');

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
