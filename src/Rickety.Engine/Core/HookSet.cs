/*
 * Finds by reflection which per-frame hooks a component type overrides and caches the answer by
 * type; UpdaterRegistry.Join tests such flags to choose a component's update lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Rickety.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop only calls the ones that do work.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    /// <summary>
    /// Racing threads may both run Compute, but the result depends only on the type, so they agree.
    /// </summary>
    public static HookSet For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
            set |= HookSet.FixedUpdate;
        if (Overrides(type, nameof(Component.Update)))
            set |= HookSet.Update;
        if (Overrides(type, nameof(Component.LateUpdate)))
            set |= HookSet.LateUpdate;
        return set;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An inherited hook still has Component as its declaring type; the base-definition test
        // rejects a method that hides the hook with "new", which a virtual call would not reach.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
