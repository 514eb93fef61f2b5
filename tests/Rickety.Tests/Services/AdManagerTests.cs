/*
 * Checks how AdManager asks for its advert settings, stores the reply, and loads, retries and
 * shows adverts. StartAds builds a GameFixture holding one AdManager pointed at a loopback
 * address, where an AdSettingsServer, a RawServer with a fixed body, a silent socket or nothing at
 * all answers. The request runs in real time while the game runs in frames, so tests step frames
 * through WaitFor until the awaited state appears and only then assert. Failed loads and closed
 * videos are driven through the LocalAdvertNetwork of the fixture's platform.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Rickety.App;
using Rickety.Data;
using Rickety.Desktop;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Storage;
using Rickety.Services.Advertising;
using Rickety.Tests.Support;

namespace Rickety.Tests.Services;

public sealed class AdManagerTests
{
    /// <summary>
    /// Braces, quotes and backslashes are percent-encoded while colons and commas stay as they are.
    /// The value of params is itself JSON held in a string, which is why its inner quotes carry an
    /// encoded backslash (%5C%22).
    /// </summary>
    private const string ExpectedQuery =
        "?p=%7B%22action%22:%22package%22,%22method%22:%22package%22,%22params%22:%22%7B%5C%22package%5C%22:%5C%22com.ricketyride.game%5C%22%7D%22%7D";

    [Fact]
    public void The_settings_request_has_the_exact_path_and_encoded_query()
    {
        var uri = AdSettingsQuery.Build("http://127.0.0.1:9/", "com.ricketyride.game");
        Assert.Equal("/action.api", uri.AbsolutePath);
        Assert.Equal(ExpectedQuery, uri.Query);
    }

    [Fact]
    public void A_good_reply_is_stored_and_turns_interstitials_and_videos_on_but_never_banners()
    {
        using var server = new AdSettingsServer(FreePort(), new AdSettingsReply(1, "b-id", "i-id", "r-id"));
        using var fx = StartAds(server.Address.ToString());
        var ads = AdManager.Instance!;
        // Both kinds reach Loaded only some frames after the reply is in, so this wait also covers
        // the stored settings checked below.
        Assert.True(WaitFor(fx, () => ads.InterstitialAdState == AdState.Loaded && ads.RewardedVideoState == AdState.Loaded));

        Assert.Equal(["com.ricketyride.game"], server.Requests);
        Assert.Equal("{\"banner\":\"b-id\",\"interstitial\":\"i-id\",\"rewardedVideo\":\"r-id\"}", PlayerSettings.GetString("adID"));
        Assert.Equal(1, PlayerSettings.GetInt("showAds"));
        Assert.Equal(("i-id", "r-id"), (ads.currentID!.interstitial, ads.currentID.rewardedVideo));
        Assert.False(ads.hasBanner);
        Assert.Null(ads.bannerView);
        Assert.Contains(fx.Log, l => l.Text == "show " + PlayerSettings.GetString("adID"));
    }

    [Fact]
    public void Show_ads_zero_or_the_ads_removed_flag_turn_every_kind_off()
    {
        using (var server = new AdSettingsServer(FreePort(), new AdSettingsReply(ShowAds: 0)))
        using (var fx = StartAds(server.Address.ToString()))
        {
            // The stored key shows that the reply has been handled; without this wait the flags
            // could be read before the answer had any say.
            Assert.True(WaitFor(fx, () => PlayerSettings.HasKey("showAds")));
            fx.Frames(2);
            AssertAllOff(AdManager.Instance!);
            Assert.Equal(0, PlayerSettings.GetInt("showAds"));
        }
        // Here the server says adverts are on, so only the removed flag set by StartAds can keep
        // them off.
        using (var server = new AdSettingsServer(FreePort(), new AdSettingsReply(ShowAds: 1)))
        using (var fx = StartAds(server.Address.ToString(), adsRemoved: true))
        {
            Assert.True(WaitFor(fx, () => server.Requests.Count == 1 && AdManager.Instance!.request is not null));
            AssertAllOff(AdManager.Instance!);
        }
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"data\":{\"package\":[]}}")]                 // no entry
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"x\"}]}}")] // members missing
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"b\",\"ads_interstitial_id\":\"i\",\"reward_ads\":\"r\",\"show_ads\":\"99999999999\"}]}}")] // past an int
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"b\",\"ads_interstitial_id\":\"i\",\"reward_ads\":\"r\",\"show_ads\":99999999999}]}}")]
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"b\",\"ads_interstitial_id\":\"i\",\"reward_ads\":\"r\",\"show_ads\":2}]}}")] // neither on nor off
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"LONG\",\"ads_interstitial_id\":\"i\",\"reward_ads\":\"r\",\"show_ads\":1}]}}")] // an id of 300 characters
    [InlineData("{\"data\":{\"package\":[{\"ads_id\":\"HUGE\",\"ads_interstitial_id\":\"i\",\"reward_ads\":\"r\",\"show_ads\":1}]}}")] // a reply past 64 KB
    public void A_malformed_or_partial_reply_counts_as_a_failed_request(string reply)
    {
        // Attribute arguments must be constants, so the long ids are written as the markers LONG
        // and HUGE and expanded here, to 300 and 70,000 characters. The second alone takes the
        // body past 64 KB (65,536 bytes). The other rows contain neither marker and pass through
        // unchanged.
        using var server = new RawServer(reply.Replace("LONG", new string('l', 300), StringComparison.Ordinal).Replace("HUGE", new string('h', 70_000), StringComparison.Ordinal));
        using var fx = StartAds(server.Address);
        Assert.True(WaitFor(fx, () => AdManager.Instance!.request is not null));
        // No key means that nothing of the refused reply was stored, even where some of its
        // members were well formed.
        Assert.False(PlayerSettings.HasKey("showAds"));
        AssertAllOff(AdManager.Instance!);
    }

    [Fact]
    public void No_server_or_a_silent_one_leaves_every_advert_off_and_both_show_calls_do_nothing()
    {
        // This listener is started but never accepts or answers, so a request to it can end only
        // by the timeout. Port 0 lets the system pick a free port.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // The first address has nobody listening and fails on connecting; the second connects and
        // then hears nothing, which the half-second timeout cuts short.
        foreach (var address in new[] { $"http://127.0.0.1:{FreePort()}", $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}" })
        {
            using var fx = StartAds(address, timeout: 0.5f);
            var ads = AdManager.Instance!;
            Assert.True(WaitFor(fx, () => ads.request is not null));
            AssertAllOff(ads);
            // The success and the fail callback set the same flag, so a report of either kind
            // fails the test. The 30 frames leave time for a late one.
            var called = false;
            ads.ShowInterstitial();
            ads.ShowRewardedVideo(() => called = true, () => called = true);
            fx.Frames(30);
            Assert.False(called);
            Assert.Null(ads.intersitialAd);
        }
    }

    /// <summary>
    /// The address lacks its closing bracket, so it is no valid URI and no request can be made from
    /// it. Ten seconds of frames (600 at 60 a second) must then leave each kind at its one failed
    /// load.
    /// </summary>
    [Fact]
    public void An_address_that_cannot_be_asked_leaves_loads_without_automatic_retries()
    {
        // An earlier run's answer turns the kinds on; the address fails before the first frame.
        using var fx = StartAds("http://[::1", failLoads: "No fill", rememberedShowAds: true);
        var ads = AdManager.Instance!;
        fx.Frames(600);
        Assert.Equal((false, false), (ads.AutoLoadInterstial, ads.AutoLoadRewardedVideo));
        Assert.Equal((1, 1), (ads.tryLoadInterstitialCount, ads.tryLoadVideoCount));
    }

    [Fact]
    public void Automatic_retries_of_failed_loads_wait_longer_each_time_and_stop_after_four()
    {
        using var server = new AdSettingsServer(FreePort(), new AdSettingsReply());
        using var fx = StartAds(server.Address.ToString(), failLoads: "No fill");
        var ads = AdManager.Instance!;
        Assert.True(WaitFor(fx, () => ads.tryLoadVideoCount == 1));
        // Switched on only after the first failure, so that failure is not in the list below: with
        // four tries in all, three frames are noted.
        ads.AutoLoadRewardedVideo = true;
        var failedAt = new List<int>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var before = ads.tryLoadVideoCount;
            fx.Frame();
            // The count goes up when a load fails, so a change across one frame marks the frame of
            // that failure.
            if (ads.tryLoadVideoCount != before)
                failedAt.Add(frame);
        }
        Assert.Equal(AdManager.MaxLoadTries, ads.tryLoadVideoCount);
        Assert.Equal(AdManager.MaxLoadTries - 1, failedAt.Count);
        // Pairs each failure with the next: failures at frames 100, 300 and 700 would give gaps of
        // 200 and 400. The gaps are then paired the same way, and each must exceed the one before.
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second > pair.First, "each wait is longer"));
        Assert.True(gaps[0] >= AdManager.FirstRetrySeconds * 60, "the first retry waits");
    }

    [Fact]
    public void Interstitials_stop_being_requested_after_four_failed_loads_in_a_row()
    {
        using var server = new AdSettingsServer(FreePort(), new AdSettingsReply());
        using var fx = StartAds(server.Address.ToString(), failLoads: "No fill");
        var ads = AdManager.Instance!;
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            Assert.True(WaitFor(fx, () => ads.tryLoadInterstitialCount == attempt), $"failure {attempt}");
            ads.ShowInterstitial(); // a show call with nothing loaded starts another load
        }
        // Taken after the fourth failure and the show call that followed it. If that call had
        // started a fifth load, the count, the state or the advert object would change within the
        // next 60 frames.
        var last = ads.intersitialAd;
        fx.Frames(60);
        Assert.Equal(4, ads.tryLoadInterstitialCount);
        Assert.Same(last, ads.intersitialAd);
        Assert.Equal(AdState.None, ads.InterstitialAdState);
        Assert.Equal("No fill", ads.interstitialMessage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_reports_once_at_the_end_of_the_frame_and_the_last_callers_callbacks_win(bool watchToEnd)
    {
        using var server = new AdSettingsServer(FreePort(), new AdSettingsReply());
        using var fx = StartAds(server.Address.ToString());
        var ads = AdManager.Instance!;
        var network = (LocalAdvertNetwork)fx.Runtime.Platform.Adverts;
        Assert.True(WaitFor(fx, () => ads.RewardedVideoState == AdState.Loaded));

        var outcomes = new List<string>();
        ads.ShowRewardedVideo(() => outcomes.Add("first success"), () => outcomes.Add("first fail"));
        // Asked for again before the first showing is closed, so this pair of callbacks must
        // replace the earlier one, and neither "first" outcome may appear.
        ads.ShowRewardedVideo(() => outcomes.Add("success"), () => outcomes.Add("fail"));
        // Runs ten frames past the video's length to earn the success, or only half a second to
        // close it early: a 5 second video would get 310 frames.
        fx.Frames(watchToEnd ? (int)(network.Settings.VideoSeconds * 60) + 10 : 30);
        network.CloseShowing();
        Assert.Empty(outcomes); // not from inside the network's event
        fx.Frame();
        Assert.Equal([watchToEnd ? "success" : "fail"], outcomes);
        // Once the outcome is reported, the next video is already being loaded.
        Assert.Equal(AdState.Loading, ads.RewardedVideoState);
        // Further frames would bring out a callback that was left registered and called again.
        fx.Frames(5);
        Assert.Single(outcomes);
    }

    [Fact]
    public void The_same_success_listener_is_kept_once()
    {
        using var fx = new GameFixture(() => new GameObject("ads").AddComponent<AdManager>().settingsAddress = "http://127.0.0.1:1");
        var ads = AdManager.Instance!;
        // Held in a variable so that both calls pass the very same delegate; two separate lambdas
        // need not compare equal.
        AdManager.AdCallback callback = () => { };
        ads.AddSuccessCallback(callback);
        ads.AddSuccessCallback(callback);
        Assert.Single(ads.SuccessCallbacks);
    }

    private static void AssertAllOff(AdManager ads)
        => Assert.Equal((false, false, false), (ads.hasBanner, ads.hasInterstitial, ads.hasRewardedVideo));

    /// <summary>
    /// Sets the scene inside the fixture's callback, where the runtime is reached through
    /// EngineRuntime because the fixture itself is not yet returned. Remembered settings, the load
    /// failure and the removed flag are put in place before the AdManager is added, so it finds
    /// them from its start. Its address and timeout are set after AddComponent, so it must not need
    /// them while being added.
    /// </summary>
    private static GameFixture StartAds(string address, bool adsRemoved = false, string? failLoads = null, float timeout = 2f, bool rememberedShowAds = false)
    {
        return new GameFixture(() =>
        {
            if (rememberedShowAds)
                PlayerSettings.SetInt("showAds", 1);
            if (failLoads is not null)
                ((LocalAdvertNetwork)EngineRuntime.Require().Platform.Adverts).Settings.FailLoadsWith = failLoads;
            if (adsRemoved)
            {
                var manager = new GameObject("AllManage");
                var data = manager.AddComponent<DataPlayer>();
                // The manifest has to exist before SetBanner, which records on it that adverts are
                // removed.
                data.dataPlayerManifest = new DataPlayerManifest();
                manager.AddComponent<AllManage>().dataPlayer = data;
                data.dataPlayerManifest.SetBanner();
            }
            var ads = new GameObject("Ads").AddComponent<AdManager>();
            ads.settingsAddress = address;
            ads.settingsTimeout = timeout;
        });
    }

    /// <summary>Runs frames until the condition holds, giving the background request real time to arrive.</summary>
    private static bool WaitFor(GameFixture fx, Func<bool> condition)
    {
        // The limit is ten seconds of real time, not a number of frames. The condition is tested
        // after a frame, so at least one frame runs even if it already holds, and running out of
        // time gives false for the caller to assert on.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            fx.Frame();
            if (condition())
                return true;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>
    /// Binds to port 0 so that the system chooses a port, then releases it on return. Callers
    /// either start a server on that port or use it as an address where nobody answers.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Answers every request with the same body.</summary>
    private sealed class RawServer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public RawServer(string body)
        {
            // HttpListener needs a definite port and a prefix ending in a slash, so the port is
            // chosen first.
            Address = $"http://127.0.0.1:{FreePort()}/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            // Answers in the background, one request at a time. The listener is already started,
            // so a request sent as soon as the constructor returns is queued until the loop takes
            // it.
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    try
                    {
                        var context = await _listener.GetContextAsync();
                        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                        context.Response.OutputStream.Write(bytes);
                        // Closing the response sends it off and ends it; otherwise the client
                        // would go on waiting for the rest.
                        context.Response.Close();
                    }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                        // Closing the listener makes the pending wait throw, which is how the loop
                        // normally ends.
                        return;
                    }
                }
            });
        }

        public string Address { get; }

        public void Dispose() => _listener.Close();
    }
}
