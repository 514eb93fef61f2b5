using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Timing;

public sealed class FixedStepTests
{
    [Theory]
    [InlineData(1f, 0.02f, 600, 500)]    // 10 s of play at the default step
    [InlineData(0.05f, 0.02f, 600, 25)]  // the home screen's slow motion
    [InlineData(0.05f, 0.001f, 600, 500)] // slow motion with the step scaled alike
    [InlineData(0f, 0.02f, 600, 0)]      // paused: no step at all
    [InlineData(1f, 0.01f, 60, 100)]     // a finer step
    public void Fixed_steps_come_from_scaled_time(float timeScale, float fixedDelta, int frames, int expectedSteps)
    {
        using var fx = new EngineFixture();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.timeScale = timeScale;
        Time.fixedDeltaTime = fixedDelta;
        fx.Frames(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Theory]
    [InlineData(1.0 / 60, 1f)]          // a 60 Hz frame is exactly one, so rules tuned at 60 Hz act as they always did
    [InlineData(1.0 / 144, 60f / 144)]  // a 144 Hz frame
    [InlineData(1.0 / 30, 2f)]          // a 30 Hz frame
    [InlineData(0.1, 6f)]               // a stall at the window's cap
    public void The_frame_scale_counts_the_frame_in_60_Hz_frames_of_real_time(double frameLength, float expected)
    {
        using var fx = new EngineFixture();
        fx.Host.FrameLength = frameLength;
        Time.timeScale = 0.25f;
        fx.Frame();
        Assert.Equal(expected, Time.frameScale, 1e-6f);
        if (expected == 1f)
            Assert.Equal(1f, Time.frameScale);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_time_is_the_step_and_game_time_stops_at_time_scale_zero()
    {
        using var fx = new EngineFixture();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        fx.Frames(6);
        Assert.Equal(0.02f, counter.LastDelta);
        var before = Time.time;
        Time.timeScale = 0;
        fx.Frames(10);
        Assert.Equal(before, Time.time);
        Assert.True(Time.unscaledTime > before);
        Assert.Equal(16, Time.frameCount);
    }

    [Fact]
    public void A_long_stall_takes_at_most_the_catch_up_cap_of_steps()
    {
        using var fx = new EngineFixture();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        fx.Runtime.Frame(1.0); // one frame of a whole second
        Assert.Equal(fx.Runtime.Clock.MaxFixedStepsPerFrame, counter.Steps);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        public float LastDelta;

        protected internal override void FixedUpdate()
        {
            Steps++;
            LastDelta = Time.deltaTime;
        }
    }
}
