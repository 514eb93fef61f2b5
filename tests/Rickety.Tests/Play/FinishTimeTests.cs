using Rickety.Engine;
using Rickety.Play;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>The finish time runs from the first input to the finish line, to the hundredth; the stars keep their whole seconds.</summary>
public sealed class FinishTimeTests
{
    [Theory]
    [InlineData(18.32f, "18.32 s")]
    [InlineData(7f, "7.00 s")]
    [InlineData(0.005f, "0.01 s")] // rounded half away from nothing: never shows a finish of 0.00 for a real run
    public void A_finish_time_reads_in_hundredths(float seconds, string shown) => Assert.Equal(shown, FinishTimes.Format(seconds));

    [Theory]
    [InlineData(-0.42f, "−0.42 s")] // ahead of the best
    [InlineData(1.051f, "+1.05 s")]
    [InlineData(0.004f, "±0.00 s")] // level to the hundredth
    public void A_difference_to_the_best_carries_its_sign(float seconds, string shown) => Assert.Equal(shown, FinishTimes.FormatDifference(seconds));

    [Theory]
    [InlineData(300)] // 5 s of frames after the first drive
    [InlineData(361)] // not a whole number of physics steps
    public void The_finish_time_counts_from_the_first_input(int framesDriven)
    {
        using var fx = Plays.Open(out var game);
        fx.Frames(100); // waiting at the start is not timed
        fx.PressKey(Key.Up);
        fx.Frames(framesDriven - 1);
        game.CompleteGame();
        var expected = framesDriven / 60f;

        Assert.NotNull(game.FinishTime);
        Assert.InRange(game.FinishTime!.Value, expected - 0.04f, expected + 0.04f);
        Assert.Equal(MathF.Round(game.FinishTime.Value * 100), game.FinishTime.Value * 100, 3);
        fx.Frames(60);
        Assert.Equal(game.FinishTime, game.PlaySeconds);
    }

    [Fact]
    public void A_play_that_goes_nowhere_for_five_seconds_offers_the_restart_key()
    {
        using var fx = Plays.Open(out var game);
        var hint = EngineObject.FindObjectOfType<StuckHint>()!._hint!;
        fx.TapKey(Key.Up); // one frame of throttle starts the play; the vehicle barely rolls
        fx.Frame();
        Assert.True(game.PlaySeconds > 0);
        fx.Frames(60 * 4);
        Assert.False(hint.activeSelf);
        fx.Frames(60 * 2);
        Assert.True(hint.activeSelf);

        fx.TapKey(Key.R);
        Assert.False(EngineObject.FindObjectOfType<StuckHint>()!._hint!.activeSelf);
    }
}
