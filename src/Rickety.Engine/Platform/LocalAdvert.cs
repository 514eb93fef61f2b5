namespace Rickety.Engine.Platform;

/// <summary>What the local network's adverts share: loading, showing once loaded, and their events.</summary>
public abstract class LocalAdvert : IAdvert
{
    private protected LocalAdvert(LocalAdvertNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    /// <summary>A load finished; the advert can be shown.</summary>
    public event Action? OnAdLoaded;
    /// <summary>A load failed; the text says why.</summary>
    public event Action<string>? OnAdFailedToLoad;
    /// <summary>The advert was closed and left the screen.</summary>
    public event Action? OnAdClosed;

    /// <summary>The advert unit id it was made or last loaded for.</summary>
    public string UnitId { get; private protected set; }

    /// <summary>Whether a load finished and the advert has not been closed since.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True for the rewarded video, which counts down on screen.</summary>
    public abstract bool IsVideo { get; }

    private protected LocalAdvertNetwork Network { get; }

    internal void FinishLoad()
    {
        IsLoaded = true;
        OnAdLoaded?.Invoke();
    }

    internal void FailLoad(string reason)
    {
        IsLoaded = false;
        OnAdFailedToLoad?.Invoke(reason);
    }

    /// <summary>The overlay was closed after <paramref name="shownSeconds"/> on screen.</summary>
    internal virtual void Closed(float shownSeconds)
    {
        IsLoaded = false;
        OnAdClosed?.Invoke();
    }

    private protected void BeginLoad() => Network.StartLoad(this);

    private protected void ShowIfLoaded()
    {
        if (IsLoaded)
            Network.Present(this);
    }
}

internal sealed class LocalInterstitial(LocalAdvertNetwork network, string unitId) : LocalAdvert(network, unitId), IInterstitialAd
{
    private bool _destroyed;

    public override bool IsVideo => false;

    public void LoadAd(AdRequest request)
    {
        if (!_destroyed)
            BeginLoad();
    }

    public void Show()
    {
        if (!_destroyed)
            ShowIfLoaded();
    }

    public void Destroy()
    {
        _destroyed = true;
        Network.CancelLoad(this);
    }
}

internal sealed class LocalRewardedVideo(LocalAdvertNetwork network) : LocalAdvert(network, ""), IRewardedVideoAd
{
    public event Action? OnAdRewarded;

    public override bool IsVideo => true;

    public void LoadAd(AdRequest request, string unitId)
    {
        UnitId = unitId;
        BeginLoad();
    }

    public void Show() => ShowIfLoaded();

    internal override void Closed(float shownSeconds)
    {
        // The reward comes before the close, and only for a video watched to its end.
        if (shownSeconds >= Network.Settings.VideoSeconds)
            OnAdRewarded?.Invoke();
        base.Closed(shownSeconds);
    }
}

internal sealed class LocalBanner(LocalAdvertNetwork network, string unitId) : LocalAdvert(network, unitId), IBannerView
{
    public override bool IsVideo => false;

    public bool Visible { get; private set; }

    public void LoadAd(AdRequest request) => BeginLoad();

    public void Show() => Visible = IsLoaded;

    public void Hide() => Visible = false;

    public void Destroy()
    {
        Visible = false;
        Network.CancelLoad(this);
    }
}
