using System.Numerics;

namespace Rickety.Engine;

/// <summary>
/// The input of one frame, filled by the host's input source before the frame runs: keys, the pointer, a
/// gamepad and the gyroscope. Scripted input writes the same state, so the game cannot tell them apart.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsBefore = new bool[3];

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Gamepad left stick, each axis −1..1 (zero without a gamepad).</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Gamepad right stick, each axis −1..1.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Axis values pushed by a script, added to what the keys and sticks give.</summary>
    public float ScriptedHorizontal { get; set; }

    public float ScriptedVertical { get; set; }

    /// <summary>Gyroscope rotation rate in radians per second about x, y and z; zero where nothing provides it.</summary>
    public Vector3 GyroRotationRate { get; set; }

    public bool GyroAvailable { get; set; }

    /// <summary>Set while something over the game (an advert, a dialog) takes the input: the game then reads nothing.</summary>
    public bool GameInputBlocked { get; set; }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetButton(int button, bool down)
    {
        if ((uint)button < _buttons.Length)
            _buttons[button] = down;
    }

    public bool Key(Key key) => _keys[(int)key];

    public bool KeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    public bool KeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    public bool Button(int b) => (uint)b < _buttons.Length && _buttons[b];

    public bool ButtonDown(int b) => (uint)b < _buttons.Length && _buttons[b] && !_buttonsBefore[b];

    public bool ButtonUp(int b) => (uint)b < _buttons.Length && !_buttons[b] && _buttonsBefore[b];

    /// <summary>Called once a frame after the frame ran: what is down now is what was down before the next.</summary>
    public void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        Array.Copy(_buttons, _buttonsBefore, _buttons.Length);
        ScrollDelta = Vector2.Zero;
    }
}
