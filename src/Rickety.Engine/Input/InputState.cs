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

    /// <summary>Mouse wheel movement this frame, in wheel steps; cleared at the end of the frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Gamepad left stick, each axis −1..1 (zero without a gamepad).</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Gamepad right stick, each axis −1..1.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Horizontal axis value pushed by a script, added to what the keys and sticks give.</summary>
    public float ScriptedHorizontal { get; set; }

    /// <summary>Vertical axis value pushed by a script, added to what the keys and sticks give.</summary>
    public float ScriptedVertical { get; set; }

    /// <summary>Gyroscope rotation rate in radians per second about x, y and z; zero where nothing provides it.</summary>
    public Vector3 GyroRotationRate { get; set; }

    /// <summary>Whether something provides the gyroscope reading.</summary>
    public bool GyroAvailable { get; set; }

    /// <summary>Set while something over the game (an advert, a dialog) takes the input: the game then reads nothing.</summary>
    public bool GameInputBlocked { get; set; }

    /// <summary>Sets whether a key is down this frame.</summary>
    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    /// <summary>Sets whether a pointer button (0 left, 1 right, 2 middle) is down; other numbers are ignored.</summary>
    public void SetButton(int button, bool down)
    {
        if ((uint)button < _buttons.Length)
            _buttons[button] = down;
    }

    /// <summary>Whether the key is down this frame.</summary>
    public bool Key(Key key) => _keys[(int)key];

    /// <summary>Whether the key is down this frame and was not the frame before.</summary>
    public bool KeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    /// <summary>Whether the key is up this frame and was down the frame before.</summary>
    public bool KeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    /// <summary>Whether a pointer button is down this frame (false for unknown buttons).</summary>
    public bool Button(int b) => (uint)b < _buttons.Length && _buttons[b];

    /// <summary>Whether a pointer button went down this frame.</summary>
    public bool ButtonDown(int b) => (uint)b < _buttons.Length && _buttons[b] && !_buttonsBefore[b];

    /// <summary>Whether a pointer button came up this frame.</summary>
    public bool ButtonUp(int b) => (uint)b < _buttons.Length && !_buttons[b] && _buttonsBefore[b];

    /// <summary>Lets go of every key and pointer button (an input source taking over starts from nothing held).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        ScriptedHorizontal = ScriptedVertical = 0;
    }

    /// <summary>
    /// Takes <paramref name="other"/>'s keys, buttons and pointer as held since before this frame, so none reads as a
    /// new press: the devices handed back to the game after another reader had them (a key still down from leaving a
    /// replay must not also act in the play).
    /// </summary>
    public void TakeHeld(InputState other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._buttons, _buttons, _buttons.Length);
        ScriptedHorizontal = ScriptedVertical = 0;
        PointerPosition = other.PointerPosition;
        EndFrame();
    }

    /// <summary>Called once a frame after the frame ran: what is down now is what was down before the next.</summary>
    public void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        Array.Copy(_buttons, _buttonsBefore, _buttons.Length);
        ScrollDelta = Vector2.Zero;
    }
}
