namespace Rickety.Engine.Platform;

/// <summary>The network's one shared rewarded video: it grants its reward only when watched to the end.</summary>
public interface IRewardedVideoAd : IAdvert
{
    /// <summary>The player watched the video to its end and earned the reward.</summary>
    event Action? OnAdRewarded;

    /// <summary>Whether a video is loaded and ready to show.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads a video for an advert unit id; <see cref="IAdvert.OnAdLoaded"/> or <see cref="IAdvert.OnAdFailedToLoad"/> follows.</summary>
    void LoadAd(AdRequest request, string unitId);

    /// <summary>Shows the loaded video; nothing when none is loaded.</summary>
    void Show();
}
