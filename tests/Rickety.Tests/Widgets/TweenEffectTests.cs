/*
 * Runs four small effects frame by frame at 60 frames a second and checks the motion they give: an
 * endless jump, an endless flash, a pop-in on enabling, and a follower that copies a target's
 * pose. Each test builds its object in a game fixture, keeps a reference to the effect or its
 * image, then steps frames. The looping effects are sampled over several frames for their
 * extremes, since the exact frame of a peak is not fixed.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets.Effects;

namespace Rickety.Tests.Widgets;

public sealed class TweenEffectTests
{
    [Fact]
    public void A_jump_waits_its_delay_then_hops_its_height_and_lands_back_for_ever()
    {
        JumpEffect jump = null!;
        using var fx = new GameFixture(() =>
        {
            var marker = UiObjects.Create("Marker", new GameObject("Canvas").AddComponent<Canvas>().transform);
            marker.anchoredPosition = new Vector2(100, 200);
            jump = marker.gameObject.AddComponent<JumpEffect>();
            jump._delay = 0.5f;
        });
        var rest = jump.transform.localPosition;
        // 29 frames are about 0.483 s, just short of the 0.5 s delay, so the marker must not have
        // moved yet.
        fx.Frames(29);
        Assert.Equal(rest, jump.transform.localPosition);

        var highest = float.MinValue;
        var landings = 0;
        for (var i = 0; i < 3 * 30; i++) // three hops of 0.5 s
        {
            fx.Frame();
            var y = jump.transform.localPosition.Y - rest.Y;
            highest = MathF.Max(highest, y);
            // Half a unit of a hop about 10 high counts as the ground. A hop may spend more than
            // one frame that low, so three hops allow up to nine such frames.
            if (y < 0.5f)
                landings++;
            Assert.Equal(rest.X, jump.transform.localPosition.X);
        }
        Assert.InRange(highest, 9.9f, 10f);
        Assert.InRange(landings, 3, 9); // near the ground only around each landing
    }

    [Fact]
    public void A_flash_fades_its_image_out_and_back_for_ever_even_with_the_game_paused()
    {
        Image image = null!;
        using var fx = new GameFixture(() =>
        {
            image = UiObjects.Create<Image>("Light", new GameObject("Canvas").AddComponent<Canvas>().transform);
            image.color = new Color(1, 1, 0, 0.8f);
            image.gameObject.AddComponent<FlashEffect>()._image = image;
        });
        // With scaled time stopped, the fade can only advance on time that ignores the scale.
        Time.timeScale = 0;
        var lowest = 1f;
        var highestAfterLow = 0f;
        for (var i = 0; i < 60; i++) // a fade out and a fade back of 0.5 s each
        {
            fx.Frame();
            lowest = MathF.Min(lowest, image.color.a);
            // The image starts at alpha 0.8, so its highest value counts only once it has nearly
            // vanished; otherwise the starting value would pass for the fade back.
            if (lowest < 0.01f)
                highestAfterLow = MathF.Max(highestAfterLow, image.color.a);
        }
        Assert.InRange(lowest, 0, 0.01f);
        Assert.InRange(highestAfterLow, 0.79f, 0.8f);
        // 15 frames are 0.25 s, half of the next fade out, so the alpha should be well between its
        // two ends.
        fx.Frames(15);
        Assert.InRange(image.color.a, 0.05f, 0.75f); // fading out again
    }

    [Fact]
    public void A_show_pops_in_from_nothing_past_its_size_and_settles_each_time_it_is_enabled()
    {
        ShowEffect show = null!;
        using var fx = new GameFixture(() =>
        {
            var badge = UiObjects.Create("Badge", new GameObject("Canvas").AddComponent<Canvas>().transform);
            badge.localScale = new Vector3(2, 2, 1);
            show = badge.gameObject.AddComponent<ShowEffect>();
        });
        for (var showing = 0; showing < 2; showing++)
        {
            // Switching off and on again enables the effect anew. The second round also proves
            // that the resting size of 2 was kept and not replaced by a scale from the animation.
            show.gameObject.SetActive(false);
            show.gameObject.SetActive(true);
            // Checked before any frame runs, so the badge cannot flash at full size first. Z keeps
            // its 1 because only X and Y pop.
            Assert.Equal(new Vector3(0, 0, 1), show.transform.localScale);
            var biggest = 0f;
            // 18 frames are 0.3 s, by which time the scale must equal the resting size exactly.
            for (var i = 0; i < 18; i++)
            {
                fx.Frame();
                biggest = MathF.Max(biggest, show.transform.localScale.X);
            }
            Assert.True(biggest > 2.05f, $"it overshoots before settling, reached {biggest}");
            Assert.Equal(new Vector3(2, 2, 1), show.transform.localScale);
        }
    }

    [Fact]
    public void A_fit_follows_its_targets_world_pose_and_without_one_stays_put()
    {
        FitPosition fit = null!;
        Transform target = null!;
        using var fx = new GameFixture(() =>
        {
            var holder = new GameObject("Holder");
            holder.transform.position = new Vector3(5, 0, 0);
            target = new GameObject("Target", holder.transform).transform;
            fit = new GameObject("Follower").AddComponent<FitPosition>();
            fit.transform.position = new Vector3(1, 2, 3);
        });
        fx.Frames(3);
        Assert.Equal(new Vector3(1, 2, 3), fit.transform.position);

        fit._target = target;
        target.localPosition = new Vector3(1, 1, 0);
        // Turning the parent changes the target's world position and rotation but not its local
        // ones, so a follower that copied local values would fail here.
        target.parent!.rotation = Rotations.FromZDegrees(90);
        fx.Frame();
        Assert.True(Vector3.Distance(target.position, fit.transform.position) < 1e-5f);
        Assert.Equal(target.rotation, fit.transform.rotation);
    }
}
