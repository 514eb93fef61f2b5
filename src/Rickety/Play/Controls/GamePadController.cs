/*
 * Passes presses of four on-screen buttons to the active vehicle; the handlers are attached while
 * the component is enabled, and each looks the vehicle up when its event arrives.
 */
using Rickety.Engine;
using Rickety.Vehicle;
using Rickety.Widgets;

namespace Rickety.Play.Controls;

/// <summary>The on-screen pad: drive left, drive right, tilt left, tilt right, each held down.</summary>
public sealed class GamePadController : Component
{
    public PressButton? _leftButton;
    public PressButton? _rightButton;
    public PressButton? _rotateLeftButton;
    public PressButton? _rotateRightButton;

    /// <summary>
    /// Not cached, so a car replaced by GameManager.ReloadNewCar is picked up; when null, the press
    /// does nothing.
    /// </summary>
    public static CarController? Car => GameManager.Instance?.GetActiveCar();

    protected override void OnEnable()
    {
        if (_leftButton != null) _leftButton.ButtonDownHandler += OnLeft;
        if (_rightButton != null) _rightButton.ButtonDownHandler += OnRight;
        if (_rotateLeftButton != null) _rotateLeftButton.ButtonDownHandler += OnRotateLeft;
        if (_rotateRightButton != null) _rotateRightButton.ButtonDownHandler += OnRotateRight;
    }

    /// <summary>
    /// Must mirror OnEnable: GameManager.UpdateControl switches this object on and off, and a
    /// handler left attached would drive the car twice per event after re-enabling.
    /// </summary>
    protected override void OnDisable()
    {
        if (_leftButton != null) _leftButton.ButtonDownHandler -= OnLeft;
        if (_rightButton != null) _rightButton.ButtonDownHandler -= OnRight;
        if (_rotateLeftButton != null) _rotateLeftButton.ButtonDownHandler -= OnRotateLeft;
        if (_rotateRightButton != null) _rotateRightButton.ButtonDownHandler -= OnRotateRight;
    }

    private static void OnLeft() => Car?.TurnLeft();

    private static void OnRight() => Car?.TurnRight();

    private static void OnRotateLeft() => Car?.RotateLeft();

    private static void OnRotateRight() => Car?.RotateRight();
}
