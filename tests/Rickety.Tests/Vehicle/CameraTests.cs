/*
 * Checks what places and sizes the view: the scaler that sets the camera's width, the camera that
 * follows a target, and the sky layer that drifts and wraps. Each test builds a small scene in a
 * `GameFixture`, steps it frame by frame and reads the positions that result. Fields are set
 * before the first frame runs. Physics moves in fixed steps of 0.02 seconds while frames have
 * their own length, and the test of even following depends on that difference.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Tests.Support;
using Rickety.Vehicle.Cameras;

namespace Rickety.Tests.Vehicle;

public sealed class CameraTests
{
    [Fact]
    public void The_scaler_fits_six_units_across_a_16_by_9_screen_over_half_a_second()
    {
        using var fx = new GameFixture(() =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.orthographicSize = 5;
            camera.gameObject.AddComponent<CameraScaler>()._mainCamera = camera;
        });
        var camera = Camera.main!;
        fx.Frames(2);
        // The orthographic size is half the view's height, so a width of 6 at 16 by 9 needs 6 / (2
        // × 16/9) = 1.6875. After two frames the size must lie strictly between 5 and that, which
        // shows it eases instead of jumping.
        Assert.True(camera.orthographicSize < 5 && camera.orthographicSize > 6 / (2 * 16f / 9));
        fx.Frames(30);
        Assert.Equal(6 / (2 * 16f / 9), camera.orthographicSize, 4);
    }

    [Theory]
    [InlineData(false, 250, 40, 250, 40)]   // no limits: follows anywhere
    [InlineData(true, 250, 40, 100, 20)]    // stops at the upper limits
    [InlineData(true, -50, -30, -10, -5)]   // and at the lower ones
    public void The_follow_camera_snaps_onto_its_target_within_its_limits(bool limited, float tx, float ty, float ex, float ey)
    {
        using var fx = new GameFixture();
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 0, -10);
        var follow = camera.AddComponent<CameraFollow>();
        follow._userLimit = limited;
        follow._limitMin = new Vector2(-10, -5);
        follow._limitMax = new Vector2(100, 20);
        var target = new GameObject("car");
        target.transform.position = new Vector3(tx, ty, 3);
        follow.SetTarget(target.transform);
        fx.Frame();
        // X and Y are held within the limits, so 250 becomes 100 and 40 becomes 20. Z keeps the
        // camera's own -10 and does not take the target's 3.
        Assert.Equal(new Vector3(ex, ey, -10), camera.transform.position);
        Assert.Same(follow, CameraFollow.Instance);

        follow.SetTarget(null);
        // The old target moves away so that a camera still following it would be seen to move.
        target.transform.position = Vector3.Zero;
        fx.Frame();
        Assert.Equal(new Vector3(ex, ey, -10), camera.transform.position);
    }

    [Theory]
    [InlineData(60, false)]  // 50 steps a second in 60 frames: following the steps would stand still one frame in six
    [InlineData(144, false)] // most frames take no step at all
    [InlineData(60, true)]   // a body that does not interpolate is drawn, and followed, where its step left it
    public void The_follow_camera_moves_as_evenly_as_the_vehicle_is_drawn(int hertz, bool stepPoses)
    {
        const float Speed = 12;
        using var fx = new GameFixture();
        fx.Host.FrameLength = 1.0 / hertz;
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 0, -10);
        var follow = camera.AddComponent<CameraFollow>();
        var body = new GameObject("car").AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        body.interpolate = !stepPoses;
        body.gameObject.AddComponent<BoxCollider2D>();
        follow.SetTarget(body.transform);
        // The first frame puts the camera on the resting car. The quarter second after the
        // velocity is set lets the motion settle, so the start is not measured.
        fx.Frame();
        body.velocity = new Vector2(Speed, 0);
        fx.Frames(hertz / 4);

        var steps = new List<float>();
        for (var i = 0; i < hertz / 2; i++)
        {
            var before = camera.transform.position.X;
            fx.Frame();
            steps.Add(camera.transform.position.X - before);
        }
        if (stepPoses)
        {
            // Without interpolation a frame shows either no movement or one whole physics step of
            // 12 × 0.02 = 0.24 units.
            Assert.All(steps, s => Assert.True(MathF.Abs(s) < 1e-4f || MathF.Abs(s - Speed * 0.02f) < 1e-3f, $"step {s}"));
        }
        else
        {
            // With interpolation each frame moves by speed over frame rate: 0.2 units at 60 frames
            // a second, about 0.083 at 144.
            Assert.All(steps, s => Assert.Equal(Speed / hertz, s, 1e-3f));
        }
    }

    [Fact]
    public void The_sky_drifts_at_its_speed_while_the_camera_stands_still_and_wraps_at_its_width()
    {
        using var fx = new GameFixture();
        new GameObject("Main Camera").AddComponent<Camera>();
        var sky = new GameObject("Sky");
        var min = new GameObject("min", sky.transform);
        min.transform.localPosition = new Vector3(-5, 0, 0);
        var max = new GameObject("max", sky.transform);
        max.transform.localPosition = new Vector3(5, 0, 0);
        var picture = GameObject.CreateTemplate("Picture");
        var layer = sky.AddComponent<SkyFollowCamera>();
        layer.speed = 2;
        layer.minPosObj = min.transform;
        layer.maxPosObj = max.transform;
        layer.buildObj = picture;

        fx.Frames(61); // one second of fixed steps after the first frame
        // The width is the gap between the two markers, 5 - (-5) = 10, and two copies of the
        // picture are placed under the layer.
        Assert.Equal(10, layer.distance);
        Assert.Equal(2, sky.transform.Children.Count(c => c.gameObject.name == "Picture(Clone)"));
        Assert.Equal(-2, sky.transform.position.X, 1);

        // Moving the layer a full width to the left forces the wrap at once. Two more frames drift
        // it by only about 0.07, so a position above -1 can only come from re-centring.
        sky.transform.localPosition = new Vector3(-10, 0, 0);
        fx.Frames(2);
        Assert.True(sky.transform.localPosition.X > -1, "the layer re-centres once it has moved a whole width");
    }
}
