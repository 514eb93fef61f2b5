namespace Rickety.Engine.UI;

/// <summary>
/// An event without arguments that interface elements raise (a click). Listeners run in the order added;
/// one that throws is logged and the rest still run. Copies made from a template call the copies of
/// listeners that belonged to the template's own components.
/// </summary>
public sealed class UiEvent : ICopyable
{
    private readonly List<Action> _listeners = new();
    private Action[] _running = new Action[4];

    /// <summary>Number of listeners.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the first registration of a listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in order; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var n = _listeners.Count;
        if (n == 0)
            return;
        if (_running.Length < n)
            _running = new Action[Math.Max(n, _running.Length * 2)];
        _listeners.CopyTo(_running);
        for (var i = 0; i < n; i++)
        {
            var listener = _running[i];
            _running[i] = null!;
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>A copy for an object made from a template, its listeners pointed at the copy's components.</summary>
    public object CopyForInstance(Func<object?, object?> remap)
    {
        var copy = new UiEvent();
        foreach (var listener in _listeners)
            copy._listeners.Add(ListenerRemap.Remap(listener, remap));
        return copy;
    }
}
