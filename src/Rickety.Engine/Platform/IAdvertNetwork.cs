namespace Rickety.Engine.Platform;

/// <summary>The advert network's client as the game uses it.</summary>
public interface IAdvertNetwork
{
    /// <summary>A new banner for an advert unit id at a place on the screen.</summary>
    IBannerView CreateBanner(string unitId, AdPosition position);

    /// <summary>A new full-screen interstitial for an advert unit id.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The network's one shared rewarded video.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
