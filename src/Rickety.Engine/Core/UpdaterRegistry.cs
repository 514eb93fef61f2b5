namespace Rickety.Engine;

/// <summary>
/// The components the frame loop calls, in the order they woke. Lists only grow at Start and shrink when
/// destroyed components are swept at the end of the frame, so a call is never skipped or repeated while
/// objects come and go in the middle of a frame.
/// </summary>
internal sealed class UpdaterRegistry
{
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private bool _needsSweep;

    public void QueueStart(Component c) => _startQueue.Add(c);

    public void MarkForSweep() => _needsSweep = true;

    /// <summary>Calls Start on every component enabled since the last call; Starts that enable more are run too.</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                c.startQueued = false;
                if (c.destroyed || c.started)
                    continue;
                if (!c.enabledState)
                    continue; // disabled before its first frame; queued again when enabled
                c.started = true;
                Join(c);
                Guard.Call(c, static x => x.Start());
            }
            _startBatch.Clear();
        }
    }

    public void RunFixedUpdate()
    {
        var list = _fixed;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.enabledState)
                Guard.Call(c, static x => x.FixedUpdate());
        }
    }

    public void RunUpdate()
    {
        var list = _update;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.enabledState)
                Guard.Call(c, static x => x.Update());
        }
    }

    public void RunLateUpdate()
    {
        var list = _late;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.enabledState)
                Guard.Call(c, static x => x.LateUpdate());
        }
    }

    /// <summary>Drops destroyed components from the lists, keeping the order of the rest.</summary>
    public void Sweep()
    {
        if (!_needsSweep)
            return;
        _needsSweep = false;
        _fixed.RemoveAll(static c => c.destroyed);
        _update.RemoveAll(static c => c.destroyed);
        _late.RemoveAll(static c => c.destroyed);
    }

    private void Join(Component c)
    {
        if ((c.hooks & HookSet.FixedUpdate) != 0)
            _fixed.Add(c);
        if ((c.hooks & HookSet.Update) != 0)
            _update.Add(c);
        if ((c.hooks & HookSet.LateUpdate) != 0)
            _late.Add(c);
    }
}
