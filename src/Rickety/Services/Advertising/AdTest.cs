namespace Rickety.Services.Advertising;

/// <summary>
/// The advert network's public sample units, for test builds. Nothing in the game reads them; the
/// desktop's local network accepts any id.
/// </summary>
public static class AdTest
{
    public static readonly AdID Android = new("test-banner-android", "test-interstitial-android", "test-rewarded-android");

    public static readonly AdID IOS = new("test-banner-ios", "test-interstitial-ios", "test-rewarded-ios");
}
