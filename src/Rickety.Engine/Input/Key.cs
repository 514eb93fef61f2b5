namespace Rickety.Engine;

/// <summary>The keyboard keys the game and its tools read, and the first gamepad's buttons as keys of their own.</summary>
public enum Key
{
    /// <summary>No key: no device or script sets it.</summary>
    None,

    /// <summary>The A key.</summary>
    A,

    /// <summary>The B key.</summary>
    B,

    /// <summary>The C key.</summary>
    C,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The E key.</summary>
    E,

    /// <summary>The F key.</summary>
    F,

    /// <summary>The G key.</summary>
    G,

    /// <summary>The H key.</summary>
    H,

    /// <summary>The I key.</summary>
    I,

    /// <summary>The J key.</summary>
    J,

    /// <summary>The K key.</summary>
    K,

    /// <summary>The L key.</summary>
    L,

    /// <summary>The M key.</summary>
    M,

    /// <summary>The N key.</summary>
    N,

    /// <summary>The O key.</summary>
    O,

    /// <summary>The P key.</summary>
    P,

    /// <summary>The Q key.</summary>
    Q,

    /// <summary>The R key.</summary>
    R,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The T key.</summary>
    T,

    /// <summary>The U key.</summary>
    U,

    /// <summary>The V key.</summary>
    V,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The X key.</summary>
    X,

    /// <summary>The Y key.</summary>
    Y,

    /// <summary>The Z key.</summary>
    Z,

    /// <summary>The 0 key of the top row.</summary>
    Digit0,

    /// <summary>The 1 key of the top row.</summary>
    Digit1,

    /// <summary>The 2 key of the top row.</summary>
    Digit2,

    /// <summary>The 3 key of the top row.</summary>
    Digit3,

    /// <summary>The 4 key of the top row.</summary>
    Digit4,

    /// <summary>The 5 key of the top row.</summary>
    Digit5,

    /// <summary>The 6 key of the top row.</summary>
    Digit6,

    /// <summary>The 7 key of the top row.</summary>
    Digit7,

    /// <summary>The 8 key of the top row.</summary>
    Digit8,

    /// <summary>The 9 key of the top row.</summary>
    Digit9,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The Enter (Return) key.</summary>
    Enter,

    /// <summary>The Escape key.</summary>
    Escape,

    /// <summary>The Backspace key.</summary>
    Backspace,

    /// <summary>The Tab key.</summary>
    Tab,

    /// <summary>The left arrow key.</summary>
    Left,

    /// <summary>The right arrow key.</summary>
    Right,

    /// <summary>The up arrow key.</summary>
    Up,

    /// <summary>The down arrow key.</summary>
    Down,

    /// <summary>The left Shift key.</summary>
    LeftShift,

    /// <summary>The right Shift key.</summary>
    RightShift,

    /// <summary>The left Control key.</summary>
    LeftControl,

    /// <summary>The right Control key.</summary>
    RightControl,

    /// <summary>The left Alt key.</summary>
    LeftAlt,

    /// <summary>The right Alt key.</summary>
    RightAlt,

    /// <summary>Function key F1.</summary>
    F1,

    /// <summary>Function key F2.</summary>
    F2,

    /// <summary>Function key F3.</summary>
    F3,

    /// <summary>Function key F4.</summary>
    F4,

    /// <summary>Function key F5.</summary>
    F5,

    /// <summary>Function key F6.</summary>
    F6,

    /// <summary>Function key F7.</summary>
    F7,

    /// <summary>Function key F8.</summary>
    F8,

    /// <summary>Function key F9.</summary>
    F9,

    /// <summary>Function key F10.</summary>
    F10,

    /// <summary>Function key F11.</summary>
    F11,

    /// <summary>Function key F12.</summary>
    F12,

    /// <summary>The gamepad's lower face button (A on an Xbox pad, cross on a PlayStation pad).</summary>
    GamepadA,

    /// <summary>The gamepad's right face button (B, circle).</summary>
    GamepadB,

    /// <summary>The gamepad's left face button (X, square).</summary>
    GamepadX,

    /// <summary>The gamepad's upper face button (Y, triangle).</summary>
    GamepadY,

    /// <summary>The gamepad's left shoulder button (LB, L1).</summary>
    GamepadLeftShoulder,

    /// <summary>The gamepad's right shoulder button (RB, R1).</summary>
    GamepadRightShoulder,

    /// <summary>The small button left of the gamepad's centre (Back, View, Select, Share).</summary>
    GamepadBack,

    /// <summary>The small button right of the gamepad's centre (Start, Menu, Options).</summary>
    GamepadStart,

    /// <summary>The gamepad's d-pad up.</summary>
    GamepadUp,

    /// <summary>The gamepad's d-pad down.</summary>
    GamepadDown,

    /// <summary>The gamepad's d-pad left.</summary>
    GamepadLeft,

    /// <summary>The gamepad's d-pad right.</summary>
    GamepadRight,
}
