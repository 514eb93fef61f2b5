namespace Rickety.Engine;

/// <summary>Keeps every line logged while it is alive (tests, tools and the debug console read it).</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _entries = new();

    /// <summary>Starts recording every line logged.</summary>
    public LogRecorder() => Debug.MessageLogged += OnLog;

    /// <summary>Every line recorded, with its level, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Entries => _entries;

    /// <summary>The text of every error recorded.</summary>
    public IEnumerable<string> Errors => _entries.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Stops recording; what was recorded stays readable.</summary>
    public void Dispose() => Debug.MessageLogged -= OnLog;

    private void OnLog(LogLevel level, string text)
    {
        lock (_entries)
            _entries.Add((level, text));
    }
}
