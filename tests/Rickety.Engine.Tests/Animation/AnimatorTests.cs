/*
 * Checks that an Animator moves through its controller's states, writes animated values to the
 * object's components and calls methods at clip events. Most tests take the object from Build, set
 * a trigger, step frames with EngineFixture, then read the sprite's alpha and the calls logged by
 * Panel. A frame is worth 1/60 s, so a half-second fade needs 30 of them. The looping and
 * sprite-swap tests build their own controllers and call Advance instead, which sets the elapsed
 * time exactly.
 */
using System.Numerics;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A loading panel: idle, "FadeIn" fades it in and reports, "FadeOut" fades it out and reports.</summary>
    public sealed class Panel : Component
    {
        /// <summary>
        /// Kept in call order and compared as a whole, so a missing, repeated or misplaced event
        /// fails the test.
        /// </summary>
        public readonly List<string> calls = new();

        /// <summary>
        /// Reached by name through the string passed to the clip's Event, so a rename here must be
        /// matched there.
        /// </summary>
        public void FadeInFinish() => calls.Add("FadeInFinish");

        public void FadeOutFinish() => calls.Add("FadeOutFinish");
    }

    /// <summary>
    /// Each trigger shares its name with the state it starts, and can fire from whichever state is
    /// current. FadeIn moves on to Shown when its clip ends, while FadeOut has no next state.
    /// </summary>
    private static AnimatorController LoadingController()
    {
        var fadeIn = new AnimationClip("FadeIn", 0.5f);
        // Key and event times are fractions of the clip, not seconds: time 1 in this 0.5 s clip
        // falls at 0.5 s.
        fadeIn.Track("", AnimatedProperty.Alpha).Key(0, 0f).Key(1, 1f);
        fadeIn.Event(1, "FadeInFinish");
        var fadeOut = new AnimationClip("FadeOut", 0.5f);
        fadeOut.Track("", AnimatedProperty.Alpha).Key(0, 1f).Key(1, 0f);
        fadeOut.Event(1, "FadeOutFinish");
        var controller = new AnimatorController("Loading") { defaultState = "Idle" };
        controller.AddState("Idle", null);
        controller.AddState("FadeIn", fadeIn, next: "Shown");
        controller.AddState("Shown", null);
        controller.AddState("FadeOut", fadeOut);
        controller.AddAnyStateTransition("FadeIn", "FadeIn");
        controller.AddAnyStateTransition("FadeOut", "FadeOut");
        return controller;
    }

    private static (Animator Animator, Panel Panel, SpriteRenderer Sprite) Build()
    {
        var go = new GameObject("Loading");
        var sprite = go.AddComponent<SpriteRenderer>();
        // Starts transparent, so any later alpha above zero must come from the fade.
        sprite.color = Color.white.WithAlpha(0);
        var panel = go.AddComponent<Panel>();
        var animator = go.AddComponent<Animator>();
        animator.controller = LoadingController();
        return (animator, panel, sprite);
    }

    [Fact]
    public void A_trigger_plays_its_state_and_the_end_event_calls_the_method()
    {
        using var fx = new EngineFixture();
        var x = Build();
        fx.Frames(2);
        Assert.Equal("Idle", x.Animator.currentStateName);
        x.Animator.SetTrigger("FadeIn");
        // 15 frames are 0.25 s, half of the clip, so alpha should be near 0.5; the wide range
        // leaves room for the frame on which the trigger is taken up.
        fx.Frames(15);
        Assert.Equal("FadeIn", x.Animator.currentStateName);
        Assert.InRange(x.Sprite.color.a, 0.3f, 0.7f);
        Assert.Empty(x.Panel.calls);
        // Brings the total to 35 frames, past the 30 the clip needs, so the event has fired and
        // the state has moved on. Shown has no clip, and alpha stays at 1.
        fx.Frames(20);
        Assert.Equal(["FadeInFinish"], x.Panel.calls);
        Assert.Equal("Shown", x.Animator.currentStateName);
        Assert.Equal(1, x.Sprite.color.a, 3);
        // Taking the transition uses up the trigger; otherwise the any-state transition could
        // start the fade again.
        Assert.False(x.Animator.IsTriggerSet("FadeIn"));
        x.Animator.SetTrigger("FadeOut");
        fx.Frames(40);
        Assert.Equal(["FadeInFinish", "FadeOutFinish"], x.Panel.calls);
        Assert.Equal(0, x.Sprite.color.a, 3);
    }

    [Fact]
    public void Unscaled_animators_run_while_the_game_is_paused()
    {
        using var fx = new EngineFixture();
        var x = Build();
        Time.timeScale = 0;
        x.Animator.SetTrigger("FadeIn");
        fx.Frames(40);
        Assert.Empty(x.Panel.calls);
        // The trigger is not set again: the request made during the pause is still honoured once
        // the animator follows unscaled time.
        x.Animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        fx.Frames(40);
        Assert.Equal(["FadeInFinish"], x.Panel.calls);
    }

    [Fact]
    public void A_looping_clip_calls_its_event_once_per_cycle()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("Looper");
        go.AddComponent<Panel>();
        var clip = new AnimationClip("Spin", 1, loop: true);
        clip.Track("", AnimatedProperty.LocalAngle).Key(0, 0f).Key(1, 360f);
        clip.Event(0.5f, "FadeInFinish");
        var controller = new AnimatorController("Spin");
        controller.AddState("Spin", clip);
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        animator.Advance(0.25f);
        // A quarter of the way from 0 to 360 degrees.
        Assert.Equal(90, go.transform.localAngle, 2);
        // Total time becomes 2.75 s, passing the event at 0.5, 1.5 and 2.5 s. One large step must
        // therefore report each cycle it crosses, not just the last.
        animator.Advance(2.5f);
        Assert.Equal(3, go.GetComponent<Panel>()!.calls.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 5f)] // halfway between the first two keys
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 10f)] // held after the last key
    public void Tracks_interpolate_between_keys(float t, float expected)
    {
        var track = new AnimationTrack("", AnimatedProperty.LocalPosition).Key(0, new Vector3(0, 0, 0)).Key(0.5f, new Vector3(10, 0, 0));
        Assert.Equal(expected, track.Evaluate(t).X, 3);
    }

    [Fact]
    public void Sprite_tracks_swap_sprites_at_their_keys()
    {
        using var fx = new EngineFixture();
        var a = new SpriteBuilder("A").Rect(Vector2.Zero, Vector2.One, Color.red).Build();
        var b = new SpriteBuilder("B").Rect(Vector2.Zero, Vector2.One, Color.blue).Build();
        var go = new GameObject("Blinker");
        var renderer = go.AddComponent<SpriteRenderer>();
        var clip = new AnimationClip("Blink", 1);
        // The key values are indexes into the track's sprites list: 0 picks a, and from the middle
        // of the clip 1 picks b.
        var track = clip.Track("", AnimatedProperty.Sprite).Key(0, 0f).Key(0.5f, 1f);
        track.sprites.AddRange([a, b]);
        var controller = new AnimatorController("Blink");
        controller.AddState("Blink", clip);
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        animator.Advance(0.2f);
        Assert.Same(a, renderer.sprite);
        // Total time is now 0.6 s, beyond the second key at 0.5 s.
        animator.Advance(0.4f);
        Assert.Same(b, renderer.sprite);
    }

    [Fact]
    public void An_alpha_track_fades_a_canvas_group_when_the_panel_has_one()
    {
        using var fx = new EngineFixture();
        var x = Build();
        var group = x.Animator.gameObject.AddComponent<Rickety.Engine.UI.CanvasGroup>();
        group.alpha = 0;
        x.Animator.SetTrigger("FadeIn");
        fx.Frames(40);
        Assert.Equal(1, group.alpha, 3);
        // The group takes the fade in place of the sprite, whose alpha stays at the 0 set by
        // Build.
        Assert.Equal(0, x.Sprite.color.a, 3);
    }
}
