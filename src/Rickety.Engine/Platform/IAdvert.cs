namespace Rickety.Engine.Platform;

/// <summary>What every advert of the network reports. Events arrive on the main loop.</summary>
public interface IAdvert
{
    /// <summary>A load finished; the advert can be shown.</summary>
    event Action? OnAdLoaded;

    /// <summary>A load failed; the text says why.</summary>
    event Action<string>? OnAdFailedToLoad;

    /// <summary>The advert was closed and left the screen.</summary>
    event Action? OnAdClosed;
}
