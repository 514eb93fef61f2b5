/*
 * Checks the local advert network: delayed and failing loads, the reward for a watched video, and
 * showing without a load. Time passes only through the fixture's frames, counted here as 60 to the
 * second, and the tests record the advert's events in a list to compare their order.
 */
using Rickety.Engine.Platform;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Platform;

public sealed class LocalAdvertNetworkTests
{
    [Fact]
    public void Loads_finish_after_the_delay_or_fail_with_the_set_text()
    {
        using var fx = new EngineFixture();
        var network = new LocalAdvertNetwork(fx.Runtime, new LocalAdvertSettings { LoadSeconds = 0.5f });
        var ad = network.CreateInterstitial("unit");
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += reason => events.Add("failed: " + reason);
        ad.LoadAd(new AdRequest());
        // The delay of 0.5 s is 30 frames: after 20 nothing may have happened, after 35 the load
        // must be done.
        fx.Frames(20);
        Assert.Empty(events);
        fx.Frames(15);
        Assert.Equal(["loaded"], events);

        // The settings are changed after the network was made, so they must be read when loading.
        network.Settings.FailLoadsWith = "No fill";
        ad.LoadAd(new AdRequest());
        fx.Frames(40);
        Assert.Equal(["loaded", "failed: No fill"], events);
        // The failed load also ends the earlier successful one.
        Assert.False(ad.IsLoaded);
    }

    [Theory]
    [InlineData(6.0f, true)]  // watched to the end: the reward comes before the close
    [InlineData(2.0f, false)] // closed early: no reward
    public void A_rewarded_video_grants_only_when_watched_to_its_end(float watchSeconds, bool rewarded)
    {
        using var fx = new EngineFixture();
        var network = new LocalAdvertNetwork(fx.Runtime, new LocalAdvertSettings { LoadSeconds = 0, VideoSeconds = 5 });
        var video = network.RewardedVideo;
        var events = new List<string>();
        video.OnAdRewarded += () => events.Add("rewarded");
        video.OnAdClosed += () => events.Add("closed");
        video.LoadAd(new AdRequest(), "unit");
        // Even with no load delay, a frame passes before the video is shown.
        fx.Frame();
        video.Show();
        // 6 s are 360 frames, past the end of the 5 s video; 2 s are 120, well short of it.
        fx.Frames((int)(watchSeconds * 60));
        Assert.True(fx.Runtime.Input.GameInputBlocked, "the game behind an advert gets no input");
        network.CloseShowing();
        Assert.Equal(rewarded ? ["rewarded", "closed"] : ["closed"], events);
        Assert.False(fx.Runtime.Input.GameInputBlocked);
    }

    [Fact]
    public void Showing_an_advert_that_is_not_loaded_shows_nothing()
    {
        using var fx = new EngineFixture();
        var network = new LocalAdvertNetwork(fx.Runtime);
        network.CreateInterstitial("unit").Show();
        fx.Frame();
        Assert.Null(network.Showing);
    }
}
