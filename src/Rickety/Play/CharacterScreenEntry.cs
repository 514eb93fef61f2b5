using Rickety.Engine;

namespace Rickety.Play;

/// <summary>
/// Whether the character screen was opened from a play, so that choosing a rider goes back to it. The play
/// sets it and the character screen reads and clears it; it belongs to one run of the engine, so a new engine
/// (the next test, say) starts with it cleared.
/// </summary>
public static class CharacterScreenEntry
{
    private static bool _fromPlay;
    private static EngineRuntime? _run;

    public static bool FromPlay
    {
        get => _fromPlay && _run is not null && ReferenceEquals(_run, EngineRuntime.Current);
        set
        {
            _fromPlay = value;
            _run = EngineRuntime.Current;
        }
    }
}
