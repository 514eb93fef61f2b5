namespace Rickety.Engine.Platform;

/// <summary>A full-width banner at a screen edge or corner.</summary>
public interface IBannerView : IAdvert
{
    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
