namespace Rickety.Services.Advertising;

/// <summary>The advert unit ids of one platform; stored as JSON text under "adID".</summary>
[Serializable]
public sealed class AdID
{
    public string banner = "";
    public string interstitial = "";
    public string rewardedVideo = "";

    public AdID()
    {
    }

    public AdID(string banner, string interstitial, string rewardedVideo)
    {
        this.banner = banner;
        this.interstitial = interstitial;
        this.rewardedVideo = rewardedVideo;
    }
}
