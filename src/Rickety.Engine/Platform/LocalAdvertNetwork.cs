namespace Rickety.Engine.Platform;

/// <summary>
/// The advert network on the desktop, where no real one exists: loads finish after a short delay (or fail,
/// when so set), an interstitial shows our own "other games" card, and a rewarded video counts down before
/// it grants its reward. While an advert is on screen the game behind it gets no input.
/// </summary>
public sealed class LocalAdvertNetwork : IAdvertNetwork, IFrameService
{
    private readonly List<(LocalAdvert Advert, float Left)> _loading = new();
    private readonly LocalAdvertOverlay _overlay;
    private readonly LocalRewardedVideo _video;

    /// <summary>A local network for a running engine: it ticks every frame and draws its adverts over the screen.</summary>
    public LocalAdvertNetwork(EngineRuntime runtime, LocalAdvertSettings? settings = null)
    {
        Settings = settings ?? new LocalAdvertSettings();
        _overlay = new LocalAdvertOverlay(runtime, this);
        _video = new LocalRewardedVideo(this);
        runtime.AddFrameService(this);
        runtime.Drawing.AddOverlay(_overlay);
    }

    /// <summary>How loads and videos behave; may be changed while running.</summary>
    public LocalAdvertSettings Settings { get; }

    /// <summary>The network's one shared rewarded video.</summary>
    public IRewardedVideoAd RewardedVideo => _video;

    /// <summary>The advert on screen, if any.</summary>
    public LocalAdvert? Showing => _overlay.Advert;

    /// <summary>Seconds the advert on screen has been shown.</summary>
    public float ShownSeconds => _overlay.Elapsed;

    /// <summary>A new banner for an advert unit id; on the desktop it ignores its position and is never drawn.</summary>
    public IBannerView CreateBanner(string unitId, AdPosition position) => new LocalBanner(this, unitId);

    /// <summary>A new interstitial for an advert unit id; it shows the "other games" card.</summary>
    public IInterstitialAd CreateInterstitial(string unitId) => new LocalInterstitial(this, unitId);

    /// <summary>Closes the advert on screen, as its close button does.</summary>
    public void CloseShowing() => _overlay.Close();

    /// <summary>Finishes (or fails) the loads that are due and runs the advert on screen, given real seconds since the last frame.</summary>
    public void Tick(float realDeltaTime)
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var (advert, left) = _loading[i];
            left -= realDeltaTime;
            if (left > 0)
            {
                _loading[i] = (advert, left);
                continue;
            }
            _loading.RemoveAt(i--);
            if (Settings.FailLoadsWith is { } reason)
                advert.FailLoad(reason);
            else
                advert.FinishLoad();
        }
        _overlay.Tick(realDeltaTime);
    }

    internal void StartLoad(LocalAdvert advert)
    {
        _loading.RemoveAll(l => ReferenceEquals(l.Advert, advert));
        _loading.Add((advert, Settings.LoadSeconds));
    }

    internal void CancelLoad(LocalAdvert advert) => _loading.RemoveAll(l => ReferenceEquals(l.Advert, advert));

    internal void Present(LocalAdvert advert) => _overlay.Present(advert);
}
