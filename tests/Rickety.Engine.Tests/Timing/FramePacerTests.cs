using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Timing;

/// <summary>A frame pacer decides how many game frames a shown frame runs; each is the fixed 1/60 s frame, whatever the display's.</summary>
public sealed class FramePacerTests
{
    private sealed class FixedPacer(int frames) : IFramePacer
    {
        public (int Frames, bool Drawn) NextFrames() => (frames, true);
    }

    [Theory]
    [InlineData(0)] // paused: the last frame is shown again, nothing runs
    [InlineData(1)]
    [InlineData(4)] // a fast replay or a seek
    public void A_paced_shown_frame_runs_the_game_frames_asked_for_at_a_sixtieth_each(int frames)
    {
        using var fx = new EngineFixture();
        var runtime = fx.Runtime;
        runtime.Pacer = new FixedPacer(frames);
        var before = (runtime.Clock.FrameCount, runtime.Clock.UnscaledTime);

        runtime.Show(0.1); // a slow display frame does not lengthen the game's

        Assert.Equal(before.FrameCount + frames, runtime.Clock.FrameCount);
        Assert.Equal(before.UnscaledTime + frames * EngineRuntime.PacedFrameSeconds, runtime.Clock.UnscaledTime, 9);
    }
}
