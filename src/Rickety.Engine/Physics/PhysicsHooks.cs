/*
 * Finds by reflection which of Component's physics notice methods a type overrides, and caches the
 * answer per type as a set of flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Rickety.Engine.Physics;

/// <summary>Which physics notices a component type overrides, so notices go only to components that listen.</summary>
[Flags]
internal enum PhysicsHookSet
{
    None = 0,
    /// <summary>
    /// Each value is its own bit, so sets combine: overriding OnTriggerEnter2D and OnJointBreak2D
    /// gives 1 | 16 = 17.
    /// </summary>
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    JointBreak = 16,
}

internal static class PhysicsHooks
{
    private static readonly ConcurrentDictionary<Type, PhysicsHookSet> Cache = new();

    /// <summary>
    /// Racing threads may both run Compute for one type; the result depends only on the type, so
    /// either will do.
    /// </summary>
    public static PhysicsHookSet For(Type type) => Cache.GetOrAdd(type, Compute);

    private static PhysicsHookSet Compute(Type type)
    {
        var set = PhysicsHookSet.None;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Collider2D)))
            set |= PhysicsHookSet.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerStay2D), typeof(Collider2D)))
            set |= PhysicsHookSet.TriggerStay;
        if (Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Collider2D)))
            set |= PhysicsHookSet.TriggerExit;
        if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Collision2D)))
            set |= PhysicsHookSet.CollisionEnter;
        if (Overrides(type, nameof(Component.OnJointBreak2D), typeof(Joint2D)))
            set |= PhysicsHookSet.JointBreak;
        return set;
    }

    private static bool Overrides(Type type, string method, Type parameter)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [parameter]);
        // An override inherited from an intermediate base counts. A method hiding Component's with
        // "new" does not, since its base definition is itself.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
