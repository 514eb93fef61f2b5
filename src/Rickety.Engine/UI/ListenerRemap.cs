namespace Rickety.Engine.UI;

/// <summary>Points a listener bound to a template's component at the matching component of a copy.</summary>
internal static class ListenerRemap
{
    public static TDelegate Remap<TDelegate>(TDelegate listener, Func<object?, object?> remap) where TDelegate : Delegate
    {
        var parts = listener.GetInvocationList();
        if (parts.Length > 1)
        {
            Delegate? combined = null;
            foreach (var part in parts)
                combined = Delegate.Combine(combined, Remap((TDelegate)part, remap));
            return (TDelegate)combined!;
        }
        // Closures and static methods cannot be re-pointed; they are kept as they are.
        if (listener.Target is not EngineObject target || remap(target) is not EngineObject copy || ReferenceEquals(copy, target))
            return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), copy, listener.Method);
    }
}
