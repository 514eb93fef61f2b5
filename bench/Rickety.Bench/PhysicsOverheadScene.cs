/*
 * Builds the same track, walls and vehicles twice, in Raw with Aether calls and in Layer with game
 * objects and components, and steps each on the same motor schedule. Both builders draw on the
 * shared constants, GroundY and VehicleX, but offsets, joint settings and the wheels' friction are
 * written out in each, so a change to one must be made in the other or the two costs stop being
 * comparable. Each class builds its world in its constructor, then moves it on by 0.02 s per Step
 * call, counting its own steps to know when the motors turn round. Layer owns a headless engine
 * and must be disposed, while Raw holds only the Aether world.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rickety.Engine;
using Rickety.Engine.Physics;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Rickety.Bench;

/// <summary>
/// The world the physics overhead is measured on, built twice: straight in Aether, and through our layer.
/// Ten small vehicles (a chassis with a ground sensor, two wheels on wheel joints with motors and springs,
/// a head on a limited hinge) on a 500-vertex chain between two walls: 40 bodies and 30 joints that never
/// sleep. The motors change direction every 500 steps, so the vehicles rock to and fro along the track.
/// The raw world does by hand what our layer does for the game (the wheels' gravity scale of 2), so both
/// simulate the same thing and the difference is what the layer costs.
/// </summary>
public static class PhysicsOverheadScene
{
    public const int Vehicles = 10;
    public const int ChainVertices = 500;
    public const float Step = 0.02f;
    public const float WheelGravityScale = 2f;

    /// <summary>
    /// Mass comes from density times area: a chassis is 2 × 0.4 × 12.5 = 10, a wheel π × 0.35² ×
    /// 5.2 ≈ 2, a head π × 0.25² × 2 ≈ 0.39.
    /// </summary>
    private const float ChassisDensity = 12.5f;
    private const float WheelDensity = 5.2f;
    private const float HeadDensity = 2f;
    private const float WheelRadius = 0.35f;
    private const float HeadRadius = 0.25f;

    /// <summary>
    /// Degrees per second. The integer division makes blocks of 500 steps: 0 to 499 give -600, 500
    /// to 999 give 600, and step 1000 gives -600 again.
    /// </summary>
    public static float MotorSpeedAt(int step) => step / 500 % 2 == 0 ? -600f : 600f;

    /// <summary>
    /// The slope stays within 0.6 × 0.35 + 0.12 × 1.3 ≈ 0.37, so over the 0.8 from chassis centre
    /// to wheel the ground rises by less than 0.3. A wheel's lowest point starts 0.45 above the
    /// height at the centre, so it begins clear of the track.
    /// </summary>
    public static float GroundY(float x) => MathF.Sin(x * 0.35f) * 0.6f + MathF.Sin(x * 1.3f) * 0.12f;

    /// <summary>
    /// Centres run from -80 to 64, 16 apart, which leaves the 2-wide chassis well separated and
    /// inside the walls at ±99.
    /// </summary>
    private static float VehicleX(int i) => -80 + i * 16;

    /// <summary>The same world straight in Aether.</summary>
    public sealed class Raw
    {
        private readonly World _world = new(new Vector2(0, -9.81f));
        private readonly List<WheelJoint> _wheels = new();
        private readonly List<Body> _heavyWheels = new();
        /// <summary>
        /// Not readonly, because World.Step takes it by reference.
        /// </summary>
        private SolverIterations _iterations = new()
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        private int _step;

        public Raw()
        {
            var ground = _world.CreateBody(Vector2.Zero, 0, BodyType.Static);
            var chain = new Vertices(ChainVertices);
            for (var i = 0; i < ChainVertices; i++)
            {
                // 500 vertices make 499 gaps of about 0.393, so the last one lands on 98. The
                // walls' inner faces are at ±98.5.
                var x = -98 + i * (196f / (ChainVertices - 1));
                chain.Add(new Vector2(x, GroundY(x)));
            }
            ground.CreateChainShape(chain);
            ground.CreateRectangle(1, 20, 1, new Vector2(-99, 5));
            ground.CreateRectangle(1, 20, 1, new Vector2(99, 5));
            for (var v = 0; v < Vehicles; v++)
            {
                var x = VehicleX(v);
                var y = GroundY(x) + 1.2f;
                var chassis = Dynamic(new Vector2(x, y));
                chassis.CreateRectangle(2, 0.4f, ChassisDensity, Vector2.Zero);
                // Zero density keeps the sensor from adding to the chassis mass. It spans 0.25 to
                // 0.45 below the centre, just under the chassis box, whose bottom is at 0.2.
                var sensor = chassis.CreateRectangle(1.6f, 0.2f, 0, new Vector2(0, -0.35f));
                sensor.IsSensor = true;
                foreach (var dx in new[] { -0.8f, 0.8f })
                {
                    var at = new Vector2(x + dx, y - 0.4f);
                    var wheel = Dynamic(at);
                    wheel.CreateCircle(WheelRadius, WheelDensity).Friction = 0.9f;
                    // Aether's own gravity is turned off for the wheels, since Step pushes them
                    // with the doubled weight itself; leaving it on would make three times the
                    // weight.
                    wheel.IgnoreGravity = true;
                    _heavyWheels.Add(wheel);
                    // The final true means that the anchor and axis are world coordinates. The
                    // motor speed is left for the first Step to set.
                    var joint = new WheelJoint(chassis, wheel, at, new Vector2(0, 1), true)
                    {
                        Frequency = 4,
                        DampingRatio = 0.7f,
                        MotorEnabled = true,
                        MaxMotorTorque = 150,
                    };
                    _world.Add(joint);
                    _wheels.Add(joint);
                }
                var headAt = new Vector2(x, y + 0.6f);
                var head = Dynamic(headAt);
                head.CreateCircle(HeadRadius, HeadDensity);
                // The pivot is 0.3 below the head's centre, so 0.3 above the chassis centre. With
                // its speed left at zero, the motor acts as a brake of up to 20 on the head's
                // swing.
                var hinge = new RevoluteJoint(chassis, head, headAt - new Vector2(0, 0.3f), true)
                {
                    LimitEnabled = true,
                    MotorEnabled = true,
                    MaxMotorTorque = 20,
                };
                hinge.SetLimits(-30 * MathF.PI / 180, 30 * MathF.PI / 180);
                _world.Add(hinge);
            }
        }

        /// <summary>
        /// Leaves out the one static body that holds the chain and both walls: 10 vehicles of 4
        /// bodies give 40.
        /// </summary>
        public int BodyCount => _world.BodyList.Count - 1;

        public int JointCount => _world.JointList.Count;

        public void Step()
        {
            if (_step % 500 == 0)
            {
                // Aether takes radians per second, so 600 degrees becomes about 10.5.
                var speed = MotorSpeedAt(_step) * MathF.PI / 180;
                foreach (var j in _wheels)
                {
                    j.MotorSpeed = speed;
                    j.BodyA.Awake = true;
                    j.BodyB.Awake = true;
                }
            }
            // AutoClearForces drops applied forces after a step, so the weight has to be given
            // again before each one. For a wheel of mass 2 it is 2 × 2 × 9.81 ≈ 39 downwards,
            // applied at the centre of mass so that it adds no spin.
            var g = _world.Gravity;
            foreach (var wheel in _heavyWheels)
            {
                var f = g * (WheelGravityScale * wheel.Mass);
                wheel.ApplyForce(f, wheel.WorldCenter);
            }
            _world.Step(PhysicsOverheadScene.Step, ref _iterations);
            _step++;
        }

        private Body Dynamic(Vector2 at)
        {
            var b = _world.CreateBody(at, 0, BodyType.Dynamic);
            // A sleeping body would be skipped by the solver and make later steps cheaper than
            // earlier ones.
            b.SleepingAllowed = false;
            return b;
        }
    }

    /// <summary>The same world through our layer, in a headless engine; stepped as the frame loop steps it.</summary>
    public sealed class Layer : IDisposable
    {
        private readonly HeadlessHost _host = new();
        private const int WarmSteps = 100;
        private readonly List<WheelJoint2D> _wheels = new();
        private int _step;
        private long _layerBytesAtWarm;
        private int _warmStep;

        public Layer()
        {
            _host.Runtime.Scenes.Register("PhysicsOverhead", Build);
            // Loading runs Build, which fills the wheel list; Step needs that list, so the scene
            // is loaded before the first step is taken.
            _host.Runtime.Scenes.LoadNow("PhysicsOverhead");
            World = PhysicsWorld.For(_host.Runtime);
            // The first step makes the joints; take it here so every measured step is alike.
            Step();
        }

        public PhysicsWorld World { get; }

        /// <summary>Our layer's bytes per step after the first hundred steps (when one-off caches and buffers are filled).</summary>
        public double SteadyLayerBytesPerStep => (World.LayerAllocatedBytes - _layerBytesAtWarm) / (double)Math.Max(1, World.StepCount - _warmStep);

        public void Step()
        {
            if (_step % 500 == 0)
            {
                // The layer's motor takes degrees per second, so the speed goes in unconverted,
                // unlike in Raw.
                var motor = new JointMotor2D(MotorSpeedAt(_step), 150);
                foreach (var j in _wheels)
                    j.motor = motor;
            }
            World.Step(PhysicsOverheadScene.Step);
            _step++;
            // True once only. The constructor's own step counts, so the baseline is taken on the
            // caller's 99th call.
            if (_step == WarmSteps)
            {
                _layerBytesAtWarm = World.LayerAllocatedBytes;
                _warmStep = World.StepCount;
            }
        }

        public void Dispose() => _host.Dispose();

        private void Build()
        {
            var track = new GameObject("Track");
            var points = new NVector2[ChainVertices];
            for (var i = 0; i < ChainVertices; i++)
            {
                var x = -98 + i * (196f / (ChainVertices - 1));
                points[i] = new NVector2(x, GroundY(x));
            }
            track.AddComponent<EdgeCollider2D>().points = points;
            Wall(-99);
            Wall(99);
            for (var v = 0; v < Vehicles; v++)
                Vehicle(VehicleX(v));
        }

        private static void Wall(float x)
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new NVector3(x, 5, 0);
            wall.AddComponent<BoxCollider2D>().size = new NVector2(1, 20);
        }

        private void Vehicle(float x)
        {
            var y = GroundY(x) + 1.2f;
            var root = new GameObject("Vehicle");
            root.transform.position = new NVector3(x, y, 0);
            var chassis = Body(root);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new NVector2(2, 0.4f);
            box.density = ChassisDensity;
            // Has no Rigidbody2D of its own, unlike the wheels and the head.
            var sensor = new GameObject("Sensor", root.transform);
            sensor.transform.localPosition = new NVector3(0, -0.35f, 0);
            var sensorBox = sensor.AddComponent<BoxCollider2D>();
            sensorBox.size = new NVector2(1.6f, 0.2f);
            sensorBox.isTrigger = true;
            sensor.AddComponent<GroundSensor>();
            foreach (var dx in new[] { -0.8f, 0.8f })
            {
                var wheel = new GameObject("Wheel", root.transform);
                wheel.transform.localPosition = new NVector3(dx, -0.4f, 0);
                var wheelBody = Body(wheel);
                wheelBody.gravityScale = WheelGravityScale;
                var circle = wheel.AddComponent<CircleCollider2D>();
                circle.radius = WheelRadius;
                circle.density = WheelDensity;
                circle.sharedMaterial = new PhysicsMaterial2D("Tyre", 0.9f);
                var joint = root.AddComponent<WheelJoint2D>();
                joint.connectedBody = wheelBody;
                // In the root's local space, equal to the wheel's local position, so the joint
                // sits at the wheel's centre as in Raw.
                joint.anchor = new NVector2(dx, -0.4f);
                joint.suspension = new JointSuspension2D(4, 0.7f);
                joint.useMotor = true;
                joint.motor = new JointMotor2D(0, 150);
                _wheels.Add(joint);
            }
            var head = new GameObject("Head", root.transform);
            head.transform.localPosition = new NVector3(0, 0.6f, 0);
            Body(head);
            var ball = head.AddComponent<CircleCollider2D>();
            ball.radius = HeadRadius;
            ball.density = HeadDensity;
            var hinge = head.AddComponent<HingeJoint2D>();
            hinge.connectedBody = chassis;
            // Measured from the head, which carries this joint: 0.6 - 0.3 puts the pivot 0.3 above
            // the chassis centre, the same point as in Raw. The limits are symmetric, so the range
            // is the same whichever body the angle is measured from.
            hinge.anchor = new NVector2(0, -0.3f);
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-30, 30);
            hinge.useMotor = true;
            hinge.motor = new JointMotor2D(0, 20);
        }

        private static Rigidbody2D Body(GameObject go)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            // Lets the mass follow from the colliders' densities, as it does in Raw.
            rb.useAutoMass = true;
            rb.angularDrag = 0;
            rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
            return rb;
        }
    }

    /// <summary>A ground sensor as the vehicle's: hears every trigger notice.</summary>
    public sealed class GroundSensor : Component
    {
        /// <summary>
        /// The handlers only count, so their cost is nearly all in delivering the notices. Raw
        /// listens for no contacts, which makes that delivery part of the measured difference.
        /// </summary>
        public int Enters;
        public int Stays;
        public int Exits;

        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;

        protected override void OnTriggerExit2D(Collider2D other) => Exits++;
    }
}
