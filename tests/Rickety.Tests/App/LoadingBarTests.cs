/*
 * Checks that LoadingBar glides its image's fill to a new value evenly over one second, and that a
 * newer value takes over from wherever the fill stands.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class LoadingBarTests
{
    [Fact]
    public void A_new_value_replaces_the_running_glide_and_takes_a_second_at_an_even_pace()
    {
        LoadingBar bar = null!;
        Image fill = null!;
        using var game = new GameFixture(() =>
        {
            var go = new GameObject("Bar");
            fill = go.AddComponent<Image>();
            fill.fillAmount = 0;
            bar = go.AddComponent<LoadingBar>();
            bar.Percent = fill;
        });

        bar.UpdateData(1);
        game.Frames(30);
        Assert.Equal(0.5f, fill.fillAmount, 0.02f);

        bar.UpdateData(0.1f);
        game.Frames(30);
        Assert.Equal(0.3f, fill.fillAmount, 0.02f); // halfway from 0.5 down to 0.1, the first glide stopped
        // With the 30 frames before, this makes 61, one more than the second's 60, so the glide
        // has reached its end.
        game.Frames(31);
        Assert.Equal(0.1f, fill.fillAmount, 0.001f);
    }
}
