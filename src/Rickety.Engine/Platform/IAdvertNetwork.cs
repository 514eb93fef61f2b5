namespace Rickety.Engine.Platform;

/// <summary>The advert network's client as the game uses it.</summary>
public interface IAdvertNetwork
{
    IBannerView CreateBanner(string unitId, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedVideoAd RewardedVideo { get; }
}
