namespace Rickety.Engine.Platform;

/// <summary>A full-width banner at a screen edge or corner.</summary>
public interface IBannerView : IAdvert
{
    /// <summary>Loads the banner; <see cref="IAdvert.OnAdLoaded"/> or <see cref="IAdvert.OnAdFailedToLoad"/> follows.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Puts the loaded banner on screen.</summary>
    void Show();

    /// <summary>Takes the banner off screen.</summary>
    void Hide();

    /// <summary>Takes the banner off screen and releases it.</summary>
    void Destroy();
}
