namespace Rickety.Engine.UI;

/// <summary>An event carrying a value (a slider's new value, a scroll position); copies remap listeners as <see cref="UiEvent"/> does.</summary>
public sealed class UiValueEvent<T> : ICopyable
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _running = new Action<T>[4];

    /// <summary>Number of listeners.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the first registration of a listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in order with the value; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        var n = _listeners.Count;
        if (n == 0)
            return;
        if (_running.Length < n)
            _running = new Action<T>[Math.Max(n, _running.Length * 2)];
        _listeners.CopyTo(_running);
        for (var i = 0; i < n; i++)
        {
            var listener = _running[i];
            _running[i] = null!;
            try
            {
                listener(value);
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
        var copy = new UiValueEvent<T>();
        foreach (var listener in _listeners)
            copy._listeners.Add(ListenerRemap.Remap(listener, remap));
        return copy;
    }
}
