namespace Rickety.Engine.Platform;

/// <summary>What every advert of the network reports. Events arrive on the main loop.</summary>
public interface IAdvert
{
    event Action? OnAdLoaded;

    /// <summary>A load failed; the text says why.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdClosed;
}
