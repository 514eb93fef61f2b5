namespace Rickety.Engine;

/// <summary>Keeps every line logged while it is alive (tests, tools and the debug console read it).</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _entries = new();

    public LogRecorder() => Debug.MessageLogged += OnLog;

    public IReadOnlyList<(LogLevel Level, string Text)> Entries => _entries;

    public IEnumerable<string> Errors => _entries.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Dispose() => Debug.MessageLogged -= OnLog;

    private void OnLog(LogLevel level, string text)
    {
        lock (_entries)
            _entries.Add((level, text));
    }
}
