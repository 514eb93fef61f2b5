namespace Rickety.Engine.UI;

/// <summary>An event carrying a value (a slider's new value, a scroll position); copies remap listeners as <see cref="UiEvent"/> does.</summary>
public sealed class UiValueEvent<T> : ICopyable
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _running = new Action<T>[4];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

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

    public object CopyForInstance(Func<object?, object?> remap)
    {
        var copy = new UiValueEvent<T>();
        foreach (var listener in _listeners)
            copy._listeners.Add(ListenerRemap.Remap(listener, remap));
        return copy;
    }
}
