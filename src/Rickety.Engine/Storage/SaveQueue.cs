namespace Rickety.Engine.Storage;

/// <summary>
/// Saves off the frame. Game code schedules a file with the code that writes its bytes; at the end of the
/// frame each scheduled file is written once (however often it was scheduled) and the frame's files go to a
/// writer thread as one batch, replaced all or nothing per folder (<see cref="FileBatch"/>), batches in the
/// order they were made. <see cref="Flush"/> and <see cref="Dispose"/> wait until everything is on the disk.
/// A failure is told once, as "Progress cannot be saved: …", and raised to listeners on the game's thread.
/// </summary>
public sealed class SaveQueue : IDisposable
{
    private readonly Dictionary<string, Action<SaveBuffer>> _scheduled = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly Queue<Batch> _batches = new();
    private readonly Stack<SaveBuffer> _free = new();
    private readonly Queue<(string Path, Exception Error)> _failures = new();
    private readonly object _gate = new();
    private Thread? _writer;
    private bool _writing;
    private bool _stopping;

    /// <summary>Raised on the game's thread, at the end of a frame or a flush, for each file that could not be saved.</summary>
    public event Action<string, Exception>? WriteFailed;

    /// <summary>The first failure, as told to the player ("Progress cannot be saved: …"), or null while every save went well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Files written since the queue started.</summary>
    public int FilesWritten { get; private set; }

    /// <summary>Schedules <paramref name="path"/> to be written at the end of the frame; a later schedule of the same path in the frame replaces this one.</summary>
    public void Schedule(string path, Action<SaveBuffer> write)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        if (!_scheduled.ContainsKey(path))
            _order.Add(path);
        _scheduled[path] = write;
    }

    /// <summary>Writes the frame's scheduled files into buffers and hands them to the writer; tells the failures the writer met since.</summary>
    public void EndFrame()
    {
        TellFailures();
        if (_order.Count == 0)
            return;
        var files = new List<(string Path, SaveBuffer Contents)>(_order.Count);
        foreach (var path in _order)
        {
            var buffer = TakeBuffer();
            try
            {
                _scheduled[path](buffer);
                files.Add((path, buffer));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GiveBack(buffer);
                lock (_gate)
                    _failures.Enqueue((path, e));
            }
        }
        _order.Clear();
        _scheduled.Clear();
        if (files.Count > 0)
        {
            lock (_gate)
            {
                _batches.Enqueue(new Batch(files));
                _writer ??= StartWriter();
                Monitor.PulseAll(_gate);
            }
        }
        TellFailures();
    }

    /// <summary>Ends the frame's saves and waits until every batch is on the disk.</summary>
    public void Flush()
    {
        EndFrame();
        lock (_gate)
        {
            while (_batches.Count > 0 || _writing)
                Monitor.Wait(_gate);
        }
        TellFailures();
    }

    /// <summary>Writes what is left and stops the writer; the game's exit waits for it.</summary>
    public void Dispose()
    {
        Flush();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _writer?.Join();
    }

    private Thread StartWriter()
    {
        // A background thread, so a run that never disposes its engine cannot hang the process at exit;
        // the game's exit disposes it, which waits for every batch.
        var thread = new Thread(WriteBatches) { Name = "Save writer", IsBackground = true };
        thread.Start();
        return thread;
    }

    private void WriteBatches()
    {
        while (true)
        {
            Batch batch;
            lock (_gate)
            {
                while (_batches.Count == 0 && !_stopping)
                    Monitor.Wait(_gate);
                if (_batches.Count == 0)
                    return;
                batch = _batches.Dequeue();
                _writing = true;
            }
            var failures = Write(batch);
            lock (_gate)
            {
                foreach (var failure in failures)
                    _failures.Enqueue(failure);
                foreach (var (_, buffer) in batch.Files)
                    _free.Push(buffer);
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private List<(string, Exception)> Write(Batch batch)
    {
        var failures = new List<(string, Exception)>();
        foreach (var folder in batch.Files.GroupBy(f => Path.GetDirectoryName(Path.GetFullPath(f.Path)), StringComparer.Ordinal))
        {
            var files = folder.Select(f => (f.Path, f.Contents.WrittenMemory)).ToList();
            try
            {
                FileBatch.Write(files);
                lock (_gate)
                    FilesWritten += files.Count;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                failures.AddRange(files.Select(f => (f.Path, (Exception)e)));
            }
        }
        return failures;
    }

    private void TellFailures()
    {
        while (true)
        {
            (string Path, Exception Error) failure;
            lock (_gate)
            {
                if (!_failures.TryDequeue(out failure))
                    return;
            }
            if (Problem is null)
            {
                Problem = $"Progress cannot be saved: {Reason(failure.Error)} ({Path.GetDirectoryName(Path.GetFullPath(failure.Path))}).";
                Debug.LogError($"{Problem} Writing {failure.Path} failed: {failure.Error.Message} The game goes on; what it could not save is lost when it closes.");
            }
            WriteFailed?.Invoke(failure.Path, failure.Error);
        }
    }

    // What a player can act on; the log line has the system's own words.
    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder cannot be written to",
        IOException when e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) || e.HResult == unchecked((int)0x80070070) => "the disk is full",
        IOException when e.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase) => "the data folder is read-only",
        _ => e.Message.TrimEnd('.'),
    };

    // A buffer comes back empty, whatever file it held before.
    private SaveBuffer TakeBuffer()
    {
        SaveBuffer? buffer;
        lock (_gate)
            _free.TryPop(out buffer);
        buffer ??= new SaveBuffer();
        buffer.Clear();
        return buffer;
    }

    private void GiveBack(SaveBuffer buffer)
    {
        lock (_gate)
            _free.Push(buffer);
    }

    private sealed record Batch(List<(string Path, SaveBuffer Contents)> Files);
}
