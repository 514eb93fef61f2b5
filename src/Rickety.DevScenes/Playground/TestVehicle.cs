using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.DevScenes.Playground;

/// <summary>
/// Drives the playground's test vehicle: right and left run both wheel motors towards ±x (the motor speed
/// ramps up while held; a positive speed turns the wheels counter-clockwise and drives towards −x); up and
/// down tilt the body. With nothing held the motors switch off and the wheels roll freely. R (or Space) sets
/// the vehicle back on its wheels where it is, by moving its transform (the bodies follow, as a teleport).
/// </summary>
public sealed class TestVehicle : Component
{
    public WheelJoint2D? backWheel;
    public WheelJoint2D? frontWheel;
    public Rigidbody2D? body;

    /// <summary>Degrees per second.</summary>
    public float maxSpeed = 1250f;

    /// <summary>Degrees per second gained per second while a drive key is held.</summary>
    public float acceleration = 1500f;

    public float motorTorque = 25f;

    public float tiltTorque = 60f;

    private float _speed;
    private bool _resetAsked;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R) || Input.GetKeyDown(Key.Space))
            _resetAsked = true;
    }

    protected override void FixedUpdate()
    {
        if (_resetAsked)
            SetUpright();
        var drive = Input.GetAxisRaw("Horizontal");
        var tilt = Input.GetAxisRaw("Vertical");
        if (drive != 0)
        {
            // Towards +x is a clockwise (negative) wheel speed; turning back starts the ramp again.
            var target = -MathF.Sign(drive) * maxSpeed;
            if (MathF.Sign(_speed) != MathF.Sign(target))
                _speed = 0;
            _speed = Math.Clamp(_speed + MathF.Sign(target) * acceleration * Time.deltaTime, -maxSpeed, maxSpeed);
        }
        var motor = new JointMotor2D(_speed, motorTorque);
        foreach (var wheel in (ReadOnlySpan<WheelJoint2D?>)[backWheel, frontWheel])
        {
            if (wheel == null)
                continue;
            wheel.motor = motor;
            wheel.useMotor = drive != 0;
        }
        if (tilt != 0 && body != null)
            body.AddTorque(tilt * tiltTorque);
    }

    /// <summary>Lifts the vehicle a little, turns it upright and stops it: moving the root's transform carries every body under it.</summary>
    private void SetUpright()
    {
        _resetAsked = false;
        _speed = 0;
        var p = transform.position;
        transform.SetPositionAndRotation(new System.Numerics.Vector3(p.X, p.Y + 1.2f, p.Z), System.Numerics.Quaternion.Identity);
        foreach (var rb in GetComponentsInChildren<Rigidbody2D>())
        {
            rb.velocity = System.Numerics.Vector2.Zero;
            rb.angularVelocity = 0;
        }
        foreach (var child in transform.Children)
            child.localRotation = System.Numerics.Quaternion.Identity;
    }
}
