using System.Runtime.CompilerServices;

namespace Rickety.Engine.UI;

/// <summary>The interface state of one running engine: its live canvases and its event system.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, UiRegistry> Table = new();

    public readonly List<Canvas> canvases = new();

    /// <summary>Enabled event systems in the order they came; the first routes the pointer.</summary>
    public readonly List<EventSystem> eventSystems = new();

    public EventSystem? eventSystem => eventSystems.Count > 0 ? eventSystems[0] : null;

    public static UiRegistry? Current => EngineRuntime.Current is { } rt ? For(rt) : null;

    public static UiRegistry For(EngineRuntime runtime) => Table.GetValue(runtime, static _ => new UiRegistry());
}
