using System.Runtime.CompilerServices;

namespace Rickety.Engine.UI;

/// <summary>The interface state of one running engine: its live canvases and its event system.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, UiRegistry> Table = new();

    public readonly List<Canvas> canvases = new();
    public EventSystem? eventSystem;

    public static UiRegistry? Current => EngineRuntime.Current is { } rt ? For(rt) : null;

    public static UiRegistry For(EngineRuntime runtime) => Table.GetValue(runtime, static _ => new UiRegistry());
}
