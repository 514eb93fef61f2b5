namespace Rickety.Engine.Platform;

/// <summary>
/// The phone-only services a game expects (adverts, a store, game services), each behind an interface.
/// On the desktop the local stand-ins serve; a real client could be set in their place before use.
/// </summary>
public sealed class PlatformServices(EngineRuntime runtime)
{
    private IAdvertNetwork? _adverts;

    public IAdvertNetwork Adverts
    {
        get => _adverts ??= new LocalAdvertNetwork(runtime);
        set => _adverts = value;
    }
}
