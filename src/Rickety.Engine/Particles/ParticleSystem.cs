using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;

namespace Rickety.Engine.Particles;

/// <summary>
/// Emits simple shapes in bursts and streams: speed and spread, gravity, drag, colour and size over their
/// life, drawn on a sorting layer at an order like any renderer. Particles live in a fixed array sized by
/// <see cref="maxParticles"/>, so a running system allocates nothing. Enough for blood, fire, air and splash.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int CircleSegments = 10;

    /// <summary>Most particles alive at once; emissions beyond it are dropped.</summary>
    public int maxParticles = 200;

    /// <summary>Length of one cycle in seconds; bursts repeat each cycle when looping.</summary>
    public float duration = 1;

    /// <summary>Whether the cycle starts over, bursts and all, when it ends; otherwise emission stops.</summary>
    public bool loop = true;

    /// <summary>Whether the system starts playing when it first wakes.</summary>
    public bool playOnAwake = true;

    /// <summary>Lifetime of new particles in seconds, picked between x and y.</summary>
    public Vector2 startLifetime = new(1, 1);

    /// <summary>Speed of new particles in world units per second, picked between x and y.</summary>
    public Vector2 startSpeed = new(2, 4);

    /// <summary>Size of new particles in world units, picked between x and y.</summary>
    public Vector2 startSize = new(0.1f, 0.2f);

    /// <summary>Spin of new particles in degrees per second, picked between x and y.</summary>
    public Vector2 startAngularVelocity;

    /// <summary>New particles take a colour between this and <see cref="startColorAlt"/>.</summary>
    public Color startColor = Color.white;

    /// <summary>The other end of the range new particles' colours are picked from.</summary>
    public Color startColorAlt = Color.white;

    /// <summary>Colours over a particle's life (evenly spaced keys, multiplied with its start colour); null keeps it.</summary>
    public Color[]? colorOverLifetime;

    /// <summary>Size multiplier at birth (x) and at death (y).</summary>
    public Vector2 sizeOverLifetime = Vector2.One;

    /// <summary>The easing of the size multiplier from birth to death.</summary>
    public Ease sizeEase = Ease.Linear;

    /// <summary>Multiples of the world's gravity (9.81 down).</summary>
    public float gravityModifier;

    /// <summary>Fraction of speed lost per second.</summary>
    public float drag;

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime = 10;

    /// <summary>Particles emitted at once at set times of each cycle; list them in order of time.</summary>
    public List<ParticleBurst> bursts = new();

    /// <summary>Direction of emission in degrees (0 right, 90 up), in the object's frame.</summary>
    public float direction = 90;

    /// <summary>Full angle in degrees of the cone new particles leave in, around <see cref="direction"/>.</summary>
    public float spread = 30;

    /// <summary>Radius in world units of the disc particles start from (0 for a point).</summary>
    public float radius;

    /// <summary>What each particle looks like.</summary>
    public ParticleShape shape = ParticleShape.Circle;

    /// <summary>Length of a streak per unit of speed.</summary>
    public float streakLength = 0.05f;

    /// <summary>Whether particles stay where they were emitted or move with the system.</summary>
    public SimulationSpace simulationSpace = SimulationSpace.World;

    /// <summary>Runs the system on real time, so it goes on while the game is paused.</summary>
    public bool useUnscaledTime;

    /// <summary>Destroys the object once the system has stopped and its last particle died.</summary>
    public bool destroyWhenDone;

    /// <summary>Seed of the system's own random numbers: the same seed gives the same particles.</summary>
    public int randomSeed = 12345;

    private Particle[] _particles = [];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private uint _random;
    private int[] _indices = [];
    private ParticleShape _indexShape;

    /// <summary>Number of particles alive.</summary>
    public int particleCount => _count;

    /// <summary>Whether the system is emitting.</summary>
    public bool isPlaying => _playing;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive() => _playing || _count > 0;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle.</summary>
    public void Play()
    {
        EnsureCapacity();
        _playing = true;
        _cycleTime = 0;
        _nextBurst = 0;
        _emitDebt = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count && _count < _particles.Length; i++)
            Spawn();
    }

    /// <summary>Seeds the random numbers, and plays when <see cref="playOnAwake"/> is set.</summary>
    protected internal override void Awake()
    {
        _random = (uint)randomSeed | 1u;
        if (playOnAwake)
            Play();
    }

    /// <summary>Simulates the frame's game time, or its real time with <see cref="useUnscaledTime"/>.</summary>
    protected internal override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: emits, ages, moves and removes particles.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        if (_playing)
            EmitOver(dt);
        var gravity = new Vector2(0, -9.81f * gravityModifier);
        var keep = MathF.Max(0, 1 - drag * dt);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
        if (destroyWhenDone && !_playing && _count == 0)
            Destroy(gameObject);
    }

    /// <summary>Draws every live particle in one batch of triangles.</summary>
    public override void Draw(DrawContext context)
    {
        if (_count == 0)
            return;
        var perParticle = VerticesPer(shape);
        EnsureIndices();
        var m = simulationSpace == SimulationSpace.Local ? DrawMatrix * context.WorldToScreen : context.WorldToScreen;
        var verts = context.Scratch(_count * perParticle);
        var k = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.age / p.lifetime;
            var c = (colorOverLifetime is { Length: > 0 } ? p.color * Sample(colorOverLifetime, life) : p.color).ToColor32();
            var s = p.size * float.Lerp(sizeOverLifetime.X, sizeOverLifetime.Y, Easing.Evaluate(sizeEase, life)) / 2;
            k = WriteVertices(verts, k, p, s, c, m);
        }
        context.Renderer.DrawTriangles(verts[..k], _indices.AsSpan(0, _count * IndicesPer(shape)));
    }

    private int WriteVertices(Span<Vertex> verts, int k, in Particle p, float half, Color32 c, Matrix3x2 m)
    {
        switch (shape)
        {
            case ParticleShape.Square:
            case ParticleShape.Triangle:
            {
                var n = shape == ParticleShape.Square ? 4 : 3;
                var start = p.rotation * (MathF.PI / 180) + (n == 4 ? MathF.PI / 4 : MathF.PI / 2);
                var r = n == 4 ? half * 1.4142f : half * 1.2f;
                for (var j = 0; j < n; j++)
                {
                    var a = start + j * MathF.Tau / n;
                    verts[k++] = new Vertex(Vector2.Transform(p.position + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, m), c);
                }
                return k;
            }
            case ParticleShape.Streak:
            {
                var speed = p.velocity.Length();
                var dir = speed > 1e-4f ? p.velocity / speed : Vector2.UnitX;
                var side = new Vector2(-dir.Y, dir.X) * half * 0.5f;
                var tail = p.position - dir * MathF.Max(half * 2, speed * streakLength);
                verts[k++] = new Vertex(Vector2.Transform(p.position + side, m), c);
                verts[k++] = new Vertex(Vector2.Transform(p.position - side, m), c);
                verts[k++] = new Vertex(Vector2.Transform(tail - side, m), c with { a = 0 });
                verts[k++] = new Vertex(Vector2.Transform(tail + side, m), c with { a = 0 });
                return k;
            }
            default:
            {
                verts[k++] = new Vertex(Vector2.Transform(p.position, m), c);
                for (var j = 0; j < CircleSegments; j++)
                {
                    var a = j * MathF.Tau / CircleSegments;
                    verts[k++] = new Vertex(Vector2.Transform(p.position + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half, m), c);
                }
                return k;
            }
        }
    }

    private static int VerticesPer(ParticleShape s) => s switch
    {
        ParticleShape.Square or ParticleShape.Streak => 4,
        ParticleShape.Triangle => 3,
        _ => CircleSegments + 1,
    };

    private static int IndicesPer(ParticleShape s) => s switch
    {
        ParticleShape.Square or ParticleShape.Streak => 6,
        ParticleShape.Triangle => 3,
        _ => CircleSegments * 3,
    };

    /// <summary>The index pattern of every particle slot, built once per shape and size.</summary>
    private void EnsureIndices()
    {
        var per = IndicesPer(shape);
        if (_indices.Length == _particles.Length * per && _indexShape == shape)
            return;
        _indexShape = shape;
        _indices = new int[_particles.Length * per];
        var vp = VerticesPer(shape);
        for (var i = 0; i < _particles.Length; i++)
        {
            var b = i * vp;
            var o = i * per;
            switch (shape)
            {
                case ParticleShape.Square:
                case ParticleShape.Streak:
                    _indices[o] = b; _indices[o + 1] = b + 1; _indices[o + 2] = b + 2;
                    _indices[o + 3] = b; _indices[o + 4] = b + 2; _indices[o + 5] = b + 3;
                    break;
                case ParticleShape.Triangle:
                    _indices[o] = b; _indices[o + 1] = b + 1; _indices[o + 2] = b + 2;
                    break;
                default:
                    for (var j = 0; j < CircleSegments; j++)
                    {
                        _indices[o + j * 3] = b;
                        _indices[o + j * 3 + 1] = b + 1 + j;
                        _indices[o + j * 3 + 2] = b + 1 + (j + 1) % CircleSegments;
                    }
                    break;
            }
        }
    }

    private void EmitOver(float dt)
    {
        _cycleTime += dt;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].time <= _cycleTime)
            Emit(bursts[_nextBurst++].count);
        _emitDebt += rateOverTime * dt;
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (_cycleTime < duration)
            return;
        if (!loop)
        {
            _playing = false;
            return;
        }
        _cycleTime -= duration;
        _nextBurst = 0;
    }

    private void Spawn()
    {
        ref var p = ref _particles[_count++];
        var angle = (direction + (Next() - 0.5f) * spread) * (MathF.PI / 180);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = radius > 0 ? RandomInDisc() * radius : Vector2.Zero;
        var speed = float.Lerp(startSpeed.X, startSpeed.Y, Next());
        if (simulationSpace == SimulationSpace.World)
        {
            var pose = DrawContext.To2D(transform.localToWorldMatrix);
            p.position = Vector2.Transform(offset, pose);
            p.velocity = Vector2.TransformNormal(dir, pose) * speed;
        }
        else
        {
            p.position = offset;
            p.velocity = dir * speed;
        }
        p.age = 0;
        p.lifetime = MathF.Max(0.01f, float.Lerp(startLifetime.X, startLifetime.Y, Next()));
        p.size = float.Lerp(startSize.X, startSize.Y, Next());
        p.rotation = Next() * 360;
        p.angularVelocity = float.Lerp(startAngularVelocity.X, startAngularVelocity.Y, Next());
        p.color = Color.Lerp(startColor, startColorAlt, Next());
    }

    private Vector2 RandomInDisc()
    {
        var a = Next() * MathF.Tau;
        var r = MathF.Sqrt(Next());
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFFFFFF) / (float)0x1000000;
    }

    private static Color Sample(Color[] keys, float t)
    {
        if (keys.Length == 1)
            return keys[0];
        var x = Math.Clamp(t, 0, 1) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        return Color.Lerp(keys[i], keys[i + 1], x - i);
    }

    private void EnsureCapacity()
    {
        if (_random == 0)
            _random = (uint)randomSeed | 1u;
        var n = Math.Max(1, maxParticles);
        if (_particles.Length == n)
            return;
        Array.Resize(ref _particles, n);
        _count = Math.Min(_count, n);
    }
}
