using Rickety.Engine;
using Rickety.Vehicle;
using Rickety.Widgets;

namespace Rickety.Play.Controls;

/// <summary>The tilt control: two held buttons drive, turning the device (or a gamepad's right stick) tilts.</summary>
public sealed class GyroscopeController : Component
{
    public PressButton? _leftButton;
    public PressButton? _rightButton;

    /// <summary>Dead zone of the rotation rate, radians per second.</summary>
    public float _sensitive = 0.15f;

    /// <summary>Sum of the rotation rates of consecutive frames outside the dead zone, each frame counted by its length in 60 Hz frames.</summary>
    public float _rotate;

    public static CarController? Car => GameManager.Instance?.GetActiveCar();

    protected override void OnEnable()
    {
        if (_leftButton != null) _leftButton.ButtonDownHandler += OnLeft;
        if (_rightButton != null) _rightButton.ButtonDownHandler += OnRight;
    }

    protected override void OnDisable()
    {
        if (_leftButton != null) _leftButton.ButtonDownHandler -= OnLeft;
        if (_rightButton != null) _rightButton.ButtonDownHandler -= OnRight;
    }

    protected override void Update()
    {
        var car = Car;
        if (car == null || !car.IsRun)
            return;
        var rate = Input.gyroRotationRate.Y;
        if (MathF.Abs(rate) > _sensitive)
        {
            _rotate += rate * Time.frameScale;
            if (_rotate > 0)
                car.RotateRight();
            else
                car.RotateLeft();
        }
        else
        {
            _rotate = 0;
        }
    }

    private static void OnLeft() => Car?.TurnLeft();

    private static void OnRight() => Car?.TurnRight();
}
