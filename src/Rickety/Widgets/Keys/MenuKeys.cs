using Rickety.Engine;

namespace Rickety.Widgets.Keys;

/// <summary>
/// What the keyboard and a gamepad mean on the game's screens: back (Escape, or B, Back or Start), the
/// highlighted action (Enter or A), and a step of the highlight (arrows, W/A/S/D, the d-pad or the left stick;
/// the shoulder buttons step left and right).
/// </summary>
public static class MenuKeys
{
    /// <summary>How far an axis must be pushed to count as a step: a stick at rest or drifting does not step.</summary>
    private const float StepThreshold = 0.5f;

    /// <summary>Whether a back key went down this frame.</summary>
    public static bool Back => Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.GamepadB)
        || Input.GetKeyDown(Key.GamepadBack) || Input.GetKeyDown(Key.GamepadStart);

    /// <summary>Whether a key that takes the highlighted action went down this frame.</summary>
    public static bool Confirm => Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.GamepadA);

    /// <summary>The step asked for this frame, each of x and y −1, 0 or 1 (y up): an axis newly pushed, or a shoulder pressed.</summary>
    public static (int X, int Y) Step => KeyLayers.Current.Step(Direction(), ShoulderStep());

    private static (int X, int Y) Direction() => (Sign(Input.GetAxisRaw("Horizontal")), Sign(Input.GetAxisRaw("Vertical")));

    private static int ShoulderStep() => (Input.GetKeyDown(Key.GamepadRightShoulder) ? 1 : 0) - (Input.GetKeyDown(Key.GamepadLeftShoulder) ? 1 : 0);

    private static int Sign(float axis) => axis >= StepThreshold ? 1 : axis <= -StepThreshold ? -1 : 0;
}
