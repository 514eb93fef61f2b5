/*
 * Drives particle systems by hand and through whole frames, and checks their emission, motion,
 * removal and drawing. The System helper builds each one with emission switched off, so that a
 * test's particles come only from what it asks for. Simulate advances a system by a given time,
 * while the tests that need the engine's update or renderer run frames on the fixture.
 */
using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static ParticleSystem System(Action<ParticleSystem>? setup = null)
    {
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        ps.rateOverTime = 0;
        ps.startLifetime = new Vector2(1, 1);
        // The setup runs last, so a test can override the zero rate and the one-second life.
        setup?.Invoke(ps);
        return ps;
    }

    [Fact]
    public void Bursts_emit_at_their_time_and_particles_die_at_the_end_of_their_life()
    {
        using var fx = new EngineFixture();
        var ps = System(p =>
        {
            p.bursts.Add(new ParticleBurst(0.1f, 25));
            p.loop = false;
            p.duration = 2;
        });
        ps.Play();
        // The clock reads 0.05, 0.15, 0.95 and 1.25 s after the four calls. The burst is due at
        // 0.1 s, so its particles are alive at 0.95 s and gone by 1.25 s.
        ps.Simulate(0.05f);
        Assert.Equal(0, ps.particleCount);
        ps.Simulate(0.1f);
        Assert.Equal(25, ps.particleCount);
        ps.Simulate(0.8f);
        Assert.Equal(25, ps.particleCount);
        ps.Simulate(0.3f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_up_to_the_cap()
    {
        using var fx = new EngineFixture();
        var ps = System(p =>
        {
            p.rateOverTime = 100;
            p.maxParticles = 30;
            p.startLifetime = new Vector2(10, 10);
        });
        ps.Play();
        ps.Simulate(0.2f);
        // 100 a second for 0.2 s gives 20. Another second would add 100, but the cap stops at 30,
        // and with ten-second lives none has died to make room.
        Assert.Equal(20, ps.particleCount);
        ps.Simulate(1);
        Assert.Equal(30, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_speed_follows_the_direction()
    {
        using var fx = new EngineFixture();
        var ps = System(p =>
        {
            p.startSpeed = new Vector2(5, 5);
            p.spread = 0;
            p.direction = 0;
            p.gravityModifier = 1;
        });
        ps.Emit(1);
        ps.Simulate(0.5f);
        var p = ps.Particles[0];
        // Direction 0 points along +X, so 5 units a second for 0.5 s gives 2.5. Gravity acts on Y
        // only, which leaves the X velocity at 5.
        Assert.Equal(2.5f, p.position.X, 3);
        Assert.True(p.position.Y < -1, $"should fall, at {p.position}");
        Assert.Equal(5, p.velocity.X, 3);
    }

    [Fact]
    public void A_finished_system_can_remove_its_object()
    {
        using var fx = new EngineFixture();
        var ps = System(p =>
        {
            p.loop = false;
            p.duration = 0.1f;
            p.destroyWhenDone = true;
        });
        ps.Play();
        ps.Emit(3);
        fx.Frames(90);
        Assert.True(ps.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(ParticleShape.Circle, 10)] // ten triangles make a round particle
    [InlineData(ParticleShape.Square, 2)]
    [InlineData(ParticleShape.Triangle, 1)]
    [InlineData(ParticleShape.Streak, 2)]
    public void Each_particle_draws_as_its_shape(ParticleShape shape, int trianglesEach)
    {
        using var fx = new EngineFixture(() =>
        {
            new GameObject("Camera").AddComponent<Camera>();
        });
        var ps = System(p =>
        {
            p.shape = shape;
            p.startLifetime = new Vector2(5, 5);
        });
        ps.Emit(7);
        // Triangles are counted for a drawn frame, so drawing is switched on before the frame
        // runs. Seven circles, for example, give 70.
        fx.Host.Renderer.DrawsFrames = true;
        fx.Frame();
        Assert.Equal(7 * trianglesEach, fx.Host.Renderer.TrianglesThisFrame);
    }
}
