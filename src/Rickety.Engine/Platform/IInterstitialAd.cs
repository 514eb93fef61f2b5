namespace Rickety.Engine.Platform;

/// <summary>A full-screen advert shown between screens; a new one per load.</summary>
public interface IInterstitialAd : IAdvert
{
    /// <summary>Whether the advert is loaded and ready to show.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads the advert; <see cref="IAdvert.OnAdLoaded"/> or <see cref="IAdvert.OnAdFailedToLoad"/> follows.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the loaded advert full screen; nothing when it is not loaded.</summary>
    void Show();

    /// <summary>Releases the advert: it loads and shows no more.</summary>
    void Destroy();
}
