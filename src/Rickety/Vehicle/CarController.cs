using System.Numerics;
using Rickety.App;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Physics;
using Rickety.Vehicle.Cameras;
using Rickety.Vehicle.Effects;
using Rickety.Vehicle.Rider;

namespace Rickety.Vehicle;

/// <summary>
/// Drives the player's two-wheeled machine: wheel motors that ramp up while a drive is held, tilt torques,
/// a balance assist on one wheel, and the rider's death (a part was hit, or the vehicle fell out of the
/// world) or the whole machine breaking apart. Motor speeds follow the physics: positive turns the wheels
/// counter-clockwise and drives towards −x. The ramp and the tilt act once a frame and are tuned at 60 Hz;
/// both scale by the frame's length, so a faster display drives and leans the same per second.
/// </summary>
public class CarController : Component
{
    private const float GroundTiltFactorLeft = 0.5f;
    private const float AirTiltFactor = 3f;
    private const float AssistedWheelGravity = 2f;
    private const float GasSoundInterval = 0.2f;
    private const float BreakUpPush = 30f;

    public WheelJoint2D? frontwheel;
    public WheelJoint2D? backwheel;
    public JointMotor2D motorFront;
    public JointMotor2D motorBack;
    public float torqueF;
    public float torqueB;
    public float maxSpeed = 1000;
    public float carRotationSpeed;
    public float gasSpeed = 1;
    public bool IsRun;
    public float speedLeft;
    public float speedRight;
    public float ratioRotate = 1;
    public float gravityBalance = 15;
    public Rigidbody2D? _rigidbody;
    public Joint2D[] _joints = [];
    public Rigidbody2D[] _rigidbodies = [];
    public HumanObject[] _humanObjects = [];
    public HumanObject? _handObject;
    public LandDetect? _rightDetect;
    public LandDetect? _leftDetect;
    public AudioClip? _gasSound;
    public AudioClip? _backgroundGasSound;

    [SerializeField]
    private bool _isFire;

    [SerializeField]
    private bool _autoRun;

    private bool _sound;
    private AudioSource? _backgroundGasAS;
    private bool _dead;
    private bool _pressSpeed;
    private bool _pressRotate;
    private float _currentTime;
    private bool _isOutOfMap;
    private bool _flip;

    /// <summary>Raised when the vehicle starts burning.</summary>
    public event Action? OnStartFired;

    public bool Dead => _dead;

    /// <summary>Set by the first drive call: the engine and crash sounds wait for it.</summary>
    public bool SoundOn => _sound;

    private static SoundManager? Sounds => AllManage.Instance?.soundManager;

    public bool IsFlipped => _flip;

    /// <summary>Burning: collisions with the "Box" layer are off while it burns.</summary>
    public bool isFire
    {
        get => _isFire;
        set
        {
            var box = Layers.NameToLayer("Box");
            if (box >= 0)
                Physics2D.IgnoreLayerCollision(gameObject.layer, box, value);
            Debug.Log("Ignore Car - Box " + (value ? "True" : "False"));
            if (value == _isFire)
                return;
            _isFire = value;
            if (value)
                OnStartFired?.Invoke();
        }
    }

    /// <summary>Drive towards −x for this frame (call every frame while held).</summary>
    public void TurnLeft()
    {
        if (_dead)
            return;
        StartCar();
        IsRun = true;
        _pressSpeed = true;
        _sound = true;
        speedRight = 0;
        speedLeft = MathF.Min(maxSpeed, speedLeft + gasSpeed * Time.frameScale);
        DriveWheels(speedLeft);
    }

    /// <summary>Drive towards +x for this frame (call every frame while held).</summary>
    public void TurnRight()
    {
        if (_dead)
            return;
        StartCar();
        IsRun = true;
        _pressSpeed = true;
        _sound = true;
        speedLeft = 0;
        speedRight = MathF.Max(-maxSpeed, speedRight - gasSpeed * Time.frameScale);
        DriveWheels(speedRight);
    }

    /// <summary>Tilt counter-clockwise for this frame. On the ground it pushes half as hard as <see cref="RotateRight"/>.</summary>
    public void RotateLeft()
    {
        if (_dead)
            return;
        _pressRotate = true;
        IsRun = true;
        var torque = BothOnGround() ? carRotationSpeed * GroundTiltFactorLeft : carRotationSpeed * AirTiltFactor * ratioRotate;
        _rigidbody?.AddTorque(torque * Time.frameScale);
    }

    /// <summary>Tilt clockwise for this frame.</summary>
    public void RotateRight()
    {
        if (_dead)
            return;
        _pressRotate = true;
        IsRun = true;
        var torque = BothOnGround() ? -carRotationSpeed : carRotationSpeed * -AirTiltFactor * ratioRotate;
        _rigidbody?.AddTorque(torque * Time.frameScale);
    }

    /// <summary>Lets the wheels roll freely; the motor values and the ramp stay for the next press.</summary>
    public void Stop()
    {
        if (_dead)
            return;
        if (backwheel != null)
            backwheel.useMotor = false;
        if (frontwheel != null)
            frontwheel.useMotor = false;
    }

    public void StartCar()
    {
        if (_backgroundGasAS == null && _backgroundGasSound != null)
            _backgroundGasAS = Sounds?.PlaySound(_backgroundGasSound, true, true);
        if (_rigidbody != null)
            _rigidbody.WakeUp();
    }

    /// <summary>Asks for an engine burst, at most one per 0.2 s of game time.</summary>
    public void SoundGas()
    {
        if (Time.time - _currentTime <= GasSoundInterval)
            return;
        _currentTime = Time.time;
        if (_sound && _gasSound != null)
            Sounds?.PlaySound(_gasSound, true, false);
    }

    /// <summary>Whether a rider part has been hit.</summary>
    public bool CheckDead()
    {
        foreach (var part in _humanObjects)
        {
            if (part != null && part.Hit)
                return true;
        }
        return false;
    }

    /// <summary>The rider dies: blood, free wheels, the hand lets go and the whole body goes limp. The machine stays whole.</summary>
    public void onDead()
    {
        Sounds?.PlaySound("car_crash", true, false);
        Attach(Blood(), transform, resetRotation: true);
        if (frontwheel != null)
            frontwheel.useMotor = false;
        if (backwheel != null)
            backwheel.useMotor = false;
        if (_handObject != null)
            _handObject.BreakAll();
        foreach (var part in _humanObjects)
        {
            if (part != null)
                part.FreeAll();
        }
    }

    /// <summary>The whole machine breaks apart: every body bleeds and gets a shove, every joint goes.</summary>
    public void Dispose()
    {
        _dead = true;
        if (_sound)
            Sounds?.PlaySound("car_crash", true, false);
        foreach (var body in _rigidbodies)
        {
            if (body == null)
                continue;
            var blood = Blood();
            if (blood is not null)
            {
                Attach(blood, body.transform, resetRotation: false);
                blood.transform.localScale = Vector3.One;
            }
            body.velocity = Vector2.Zero;
            var x = Rng.Range(-1, 1);
            var y = Rng.Range(0.5f, 1f);
            body.AddForce(new Vector2(x, y) * BreakUpPush);
        }
        foreach (var joint in _joints)
        {
            if (joint != null)
                Destroy(joint);
        }
    }

    /// <summary>A knock of the chassis at speed sounds once the vehicle has been driven.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_sound && _rigidbody != null && _rigidbody.velocity.Length() > 1)
            Sounds?.PlaySound("land", true, false);
    }

    protected override void OnDestroy()
    {
        if (_backgroundGasSound != null && _backgroundGasAS != null)
            Sounds?.RemoveAudio(_backgroundGasAS, true);
    }

    public void AutoRun()
    {
        IsRun = true;
        _autoRun = true;
    }

    /// <summary>Mirrors the vehicle to face the other way.</summary>
    public void Flip()
    {
        _flip = !_flip;
        var s = transform.localScale;
        transform.localScale = s with { X = _flip ? -1 : 1 };
    }

    protected override void Start()
    {
        if (frontwheel != null)
        {
            // Held at speed 0 like a parking brake until the first drive or tilt.
            frontwheel.motor = new JointMotor2D(0, frontwheel.motor.maxMotorTorque);
            frontwheel.useMotor = true;
        }
        motorFront.maxMotorTorque = torqueF;
        motorBack.maxMotorTorque = torqueB;
        isFire = false;
        if (_rigidbody != null)
            _rigidbody.Sleep();
    }

    protected override void Update()
    {
        if (!_isOutOfMap && PlaySession.Active() && transform.position.Y < WorldLimits.MinY())
        {
            _dead = true;
            _isOutOfMap = true;
            if (CameraFollow.Instance != null)
                CameraFollow.Instance._target = null;
            onDead();
        }
        // A paused play takes no keys: the torque of every paused frame would land at once on the first step after.
        if (_dead || Time.timeScale == 0)
            return;
        var drive = ControlBindings.Axis("Vertical", ControlAction.Throttle, ControlAction.Reverse);
        if (drive > 0)
            TurnRight();
        else if (drive < 0)
            TurnLeft();
        if (!IsRun)
            return;
        if (CheckDead())
        {
            _dead = true;
            onDead();
            return;
        }
        var tilt = ControlBindings.Axis("Horizontal", ControlAction.LeanForward, ControlAction.LeanBack);
        if (tilt != 0)
        {
            if (tilt < 0)
                RotateLeft();
            else
                RotateRight();
        }
        if (_autoRun)
        {
            if (_flip)
                TurnLeft();
            else
                TurnRight();
        }
        if (!_pressRotate)
            Balance();
        if (!_pressSpeed)
            Stop();
        _pressSpeed = false;
        _pressRotate = false;
    }

    /// <summary>
    /// The front motor takes the new speed first; the back one is handed its old value and only then
    /// updated, so the back wheel runs one drive call behind the front.
    /// </summary>
    private void DriveWheels(float speed)
    {
        motorFront.motorSpeed = speed;
        if (frontwheel != null)
        {
            frontwheel.motor = motorFront;
            frontwheel.useMotor = true;
        }
        if (backwheel != null)
        {
            backwheel.motor = motorBack;
            backwheel.useMotor = true;
        }
        motorBack.motorSpeed = speed;
        SoundGas();
    }

    /// <summary>With one wheel up, heavy gravity on the raised wheel pulls it back down; otherwise both wheels weigh double.</summary>
    private void Balance()
    {
        if (_leftDetect is null || _rightDetect is null)
            return;
        var front = frontwheel != null ? frontwheel.connectedBody : null;
        var back = backwheel != null ? backwheel.connectedBody : null;
        var left = _leftDetect.IsLand;
        var right = _rightDetect.IsLand;
        if (left == right)
        {
            if (front != null)
                front.gravityScale = AssistedWheelGravity;
            if (back != null)
                back.gravityScale = AssistedWheelGravity;
        }
        else if (left)
        {
            if (front != null)
                front.gravityScale = gravityBalance;
        }
        else if (back != null)
        {
            back.gravityScale = gravityBalance;
        }
    }

    private bool BothOnGround() => _leftDetect != null && _rightDetect != null && _leftDetect.IsLand && _rightDetect.IsLand;

    private static GameObject? Blood() => EffectManager.Instance != null ? EffectManager.Instance.GetBloodEffect() : null;

    private static void Attach(GameObject? effect, Transform parent, bool resetRotation)
    {
        if (effect is null)
            return;
        effect.transform.SetParent(parent, worldPositionStays: false);
        effect.transform.localPosition = Vector3.Zero;
        if (resetRotation)
            effect.transform.localRotation = Quaternion.Identity;
    }
}
