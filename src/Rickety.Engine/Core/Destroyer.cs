namespace Rickety.Engine;

/// <summary>
/// Deferred destruction: objects asked to go are removed at the end of the frame (or of the frame their
/// delay runs out in, counted in game time), after every hook of that frame has run.
/// </summary>
internal sealed class Destroyer
{
    private readonly List<(EngineObject Target, double Due)> _queue = new();
    private readonly List<EngineObject> _dueNow = new();
    private readonly EngineRuntime _runtime;

    public Destroyer(EngineRuntime runtime) => _runtime = runtime;

    public void Queue(EngineObject obj, float delay)
    {
        if (delay <= 0)
        {
            if (obj.destroyQueued)
                return;
            obj.destroyQueued = true;
        }
        _queue.Add((obj, _runtime.Clock.Time + Math.Max(0, delay)));
    }

    /// <summary>Removes everything that is due; destroys asked for by OnDestroy hooks are handled in the same pass.</summary>
    public void Process()
    {
        while (CollectDue())
        {
            foreach (var obj in _dueNow)
                DestroyNow(obj);
            _dueNow.Clear();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
        _runtime.Updaters.MarkForSweep();
    }

    private bool CollectDue()
    {
        var now = _runtime.Clock.Time;
        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Due <= now + 1e-9)
            {
                _dueNow.Add(_queue[i].Target);
                _queue.RemoveAt(i);
                i--;
            }
        }
        return _dueNow.Count > 0;
    }

    private void DestroyTree(GameObject root)
    {
        // Switch the tree off first (OnDisable, routines stopped), as a real removal would.
        MarkGone(root);
        Lifecycle.RefreshActivation(root);
        CallOnDestroy(root);
        if (root.transform.parent is null)
            root.sceneRef?.RemoveRoot(root);
        else
            root.transform.DetachFromParentRaw();
        MarkDestroyed(root);
    }

    private static void MarkGone(GameObject go)
    {
        go.dying = true;
        foreach (var child in go.transform.children)
            MarkGone(child.gameObject);
    }

    private static void CallOnDestroy(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c.awoken && c is not Transform)
                Guard.Call(c, static x => x.OnDestroy());
        }
        foreach (var child in go.transform.children.ToArray())
            CallOnDestroy(child.gameObject);
    }

    private void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components)
            c.destroyed = true;
        _runtime.Routines.StopAllOnObject(go);
        foreach (var child in go.transform.children)
            MarkDestroyed(child.gameObject);
    }

    private void DestroyComponent(Component c)
    {
        var go = c.gameObject;
        c.destroyed = true;
        Lifecycle.RefreshComponent(c);
        if (c.awoken)
            Guard.Call(c, static x => x.OnDestroy());
        _runtime.Routines.StopAll(c);
        go.components.Remove(c);
    }
}
