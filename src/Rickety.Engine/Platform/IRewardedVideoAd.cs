namespace Rickety.Engine.Platform;

/// <summary>The network's one shared rewarded video: it grants its reward only when watched to the end.</summary>
public interface IRewardedVideoAd : IAdvert
{
    event Action? OnAdRewarded;

    bool IsLoaded { get; }

    void LoadAd(AdRequest request, string unitId);

    void Show();
}
