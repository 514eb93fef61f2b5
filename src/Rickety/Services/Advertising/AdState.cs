namespace Rickety.Services.Advertising;

/// <summary>Where an advert kind stands: nothing loaded, loading, or ready to show.</summary>
public enum AdState
{
    None = 0,
    Loading = 1,
    Loaded = 2,
}
