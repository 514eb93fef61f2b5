namespace Rickety.Engine.Platform;

/// <summary>A full-screen advert shown between screens; a new one per load.</summary>
public interface IInterstitialAd : IAdvert
{
    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Destroy();
}
