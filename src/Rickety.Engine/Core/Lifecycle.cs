namespace Rickety.Engine;

/// <summary>
/// Reconciles what a component should be (awake, enabled) with what it has been told, calling the hooks in
/// between. Every change of an active flag, an enabled flag, a parent or a scene ends up here, so a hook is
/// never skipped and never called twice.
/// </summary>
internal static class Lifecycle
{
    [ThreadStatic]
    private static List<GameObject>? _changedScratch;

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and calls the hooks of what changed.</summary>
    public static void RefreshActivation(GameObject go)
    {
        var changed = _changedScratch ?? new List<GameObject>();
        _changedScratch = null;
        var start = changed.Count;
        CollectChanges(go, changed);
        try
        {
            for (var i = start; i < changed.Count; i++)
            {
                var obj = changed[i];
                if (!obj.activeInHierarchyFlag)
                    EngineRuntime.Current?.Routines.StopAllOnObject(obj);
                RefreshComponents(obj);
            }
        }
        finally
        {
            changed.RemoveRange(start, changed.Count - start);
            _changedScratch ??= changed;
        }
    }

    /// <summary>Wakes and enables what a finished build (scene or copy) left pending, parents before children.</summary>
    public static void ActivateTree(GameObject root)
    {
        if (!root.activeInHierarchyFlag || root.destroyed)
            return;
        RefreshComponents(root);
        foreach (var child in root.transform.children.ToArray())
            ActivateTree(child.gameObject);
    }

    public static void RefreshComponent(Component c)
    {
        var runtime = EngineRuntime.Current;
        if (runtime is null || runtime.ActivationSuspended || c is Transform)
            return;
        var go = c.gameObject;
        var live = go.activeInHierarchyFlag && !c.destroyed && !go.dying;
        if (live && !c.awoken)
        {
            c.awoken = true;
            Guard.Call(c, static x => x.Awake());
            // Awake may have switched the object off or destroyed it.
            live = go.activeInHierarchyFlag && !c.destroyed && !go.dying;
        }
        var shouldBeEnabled = live && c.enabled;
        if (shouldBeEnabled == c.enabledState)
            return;
        c.enabledState = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                runtime.Updaters.QueueStart(c);
            }
            Guard.Call(c, static x => x.OnEnable());
        }
        else
        {
            Guard.Call(c, static x => x.OnDisable());
        }
    }

    private static void RefreshComponents(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (go.destroyed)
                return;
            RefreshComponent(list[i]);
        }
    }

    private static void CollectChanges(GameObject go, List<GameObject> changed)
    {
        var now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchyFlag)
        {
            // Components of an unchanged object may still be waiting (a build that was suspended).
            if (now && NeedsWake(go))
                changed.Add(go);
            return;
        }
        go.activeInHierarchyFlag = now;
        changed.Add(go);
        foreach (var child in go.transform.children)
            CollectChanges(child.gameObject, changed);
    }

    private static bool NeedsWake(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is not Transform && (!c.awoken || c.enabledState != c.enabled))
                return true;
        }
        return false;
    }
}
