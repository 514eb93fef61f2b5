using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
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
        Assert.Equal(new Vector3(ex, ey, -10), camera.transform.position);
        Assert.Same(follow, CameraFollow.Instance);

        follow.SetTarget(null);
        target.transform.position = Vector3.Zero;
        fx.Frame();
        Assert.Equal(new Vector3(ex, ey, -10), camera.transform.position);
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
        Assert.Equal(10, layer.distance);
        Assert.Equal(2, sky.transform.Children.Count(c => c.gameObject.name == "Picture(Clone)"));
        Assert.Equal(-2, sky.transform.position.X, 1);

        sky.transform.localPosition = new Vector3(-10, 0, 0);
        fx.Frames(2);
        Assert.True(sky.transform.localPosition.X > -1, "the layer re-centres once it has moved a whole width");
    }
}
