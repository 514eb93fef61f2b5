/*
 * Checks easing curves directly, and tweens by running a headless engine for a counted number of
 * frames. A frame of the fixture lasts 1/60 s, so 30 frames are half a second, and the expected
 * values follow from that. Tweens live in the fixture's runtime, whose Count shows whether
 * finished, killed or orphaned ones were dropped.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.Tweening;

namespace Rickety.Engine.Tests.Tweening;

public sealed class TweenTests
{
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.7f, 1.0f)] // overshoots past the end before settling
    public void Eases_have_their_shape(Ease ease, float t, float atLeast)
        => Assert.True(Easing.Evaluate(ease, t) >= atLeast - 1e-4f);

    [Fact]
    public void A_move_reaches_its_end_value_after_its_delay_and_duration_then_completes_once()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("m");
        var completed = 0;
        Tweens.Move(go.transform, new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Thirty frames use up just the 0.5 s delay, so the object has not moved yet.
        fx.Frames(30);
        Assert.Equal(0, go.transform.position.X, 3);
        // At 60 frames the move is 0.5 s into its 1 s, which is 5 of 10 units with linear easing.
        fx.Frames(30);
        Assert.Equal(5, go.transform.position.X, 1);
        // A total of 100 frames is about 1.67 s, past the end at 1.5 s, so a repeated completion
        // would show in the count.
        fx.Frames(40);
        Assert.Equal(10, go.transform.position.X, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Loops_restart_or_go_back_and_forth()
    {
        using var fx = new EngineFixture();
        float restart = 0, yoyo = 0;
        Tweens.Value(0, 1, 1, v => restart = v).SetEase(Ease.Linear).SetLoops(2);
        Tweens.Value(0, 1, 1, v => yoyo = v).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // 1.5 s is halfway through the second loop, where going up from 0 and coming back from 1
        // both give 0.5.
        fx.Frames(90);
        Assert.Equal(0.5f, restart, 2);
        Assert.Equal(0.5f, yoyo, 2);
        // At 1.75 s the two differ: the restarted loop is at 0.75, the returning one at 1 - 0.75 =
        // 0.25.
        fx.Frames(15);
        Assert.Equal(0.75f, restart, 2);
        Assert.Equal(0.25f, yoyo, 2);
        fx.Frames(30);
        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);
        Assert.Equal(0, fx.Runtime.Tweens.Count);
    }

    [Fact]
    public void Infinite_loops_run_until_killed_by_target()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("spin");
        Tweens.Scale(go.transform, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Tweens.Move(go.transform, Vector3.One, 0.5f).SetLoops(-1);
        fx.Frames(300);
        Assert.Equal(2, fx.Runtime.Tweens.Count);
        // Both tweens were made on the transform, so that is the target to kill by, and the result
        // is the number ended.
        Assert.Equal(2, Tweens.Kill(go.transform));
        var scale = go.transform.localScale;
        fx.Frames(10);
        Assert.Equal(scale, go.transform.localScale);
        Assert.Equal(0, fx.Runtime.Tweens.Count);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused()
    {
        using var fx = new EngineFixture();
        float game = 0, real = 0;
        Tweens.Value(0, 1, 0.5f, v => game = v);
        // Set between the two tweens: the first was created under the old default and must stay on
        // game time.
        Tweens.DefaultRealTime = true;
        Tweens.Value(0, 1, 0.5f, v => real = v);
        Time.timeScale = 0;
        // 40 frames are about 0.67 s of real time, enough to finish a 0.5 s tween.
        fx.Frames(40);
        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("gone");
        Tweens.Move(go.transform, Vector3.One, 1f);
        EngineObject.Destroy(go);
        fx.Frames(3);
        Assert.Equal(0, fx.Runtime.Tweens.Count);
        Assert.Empty(fx.Errors);
    }
}
