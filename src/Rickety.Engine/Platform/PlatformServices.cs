namespace Rickety.Engine.Platform;

/// <summary>
/// The phone-only services a game expects (adverts, a store, game services), each behind an interface.
/// On the desktop the local stand-ins serve; a real client could be set in their place before use.
/// </summary>
public sealed class PlatformServices(EngineRuntime runtime)
{
    private IAdvertNetwork? _adverts;
    private IStoreClient? _store;
    private IGameServices? _gameServices;

    /// <summary>The advert network; the local one unless another is set before first use.</summary>
    public IAdvertNetwork Adverts
    {
        get => _adverts ??= new LocalAdvertNetwork(runtime);
        set => _adverts = value;
    }

    /// <summary>The store client; the local one unless another is set before first use.</summary>
    public IStoreClient Store
    {
        get => _store ??= new LocalStore(runtime);
        set => _store = value;
    }

    /// <summary>The game services; the local ones unless others are set before first use.</summary>
    public IGameServices GameServices
    {
        get => _gameServices ??= new LocalGameServices(runtime);
        set => _gameServices = value;
    }
}
