using System.Diagnostics.Tracing;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Rickety.App;
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Bench.Game;

/// <summary>
/// The saves of a win, on the game's thread: the progress and the level catalogue each saved twice, as the
/// result popup does (gold, then stars and the next level's unlock, then the achievements). The baseline
/// writes them at once, each serialised to a string and flushed to the disk before the frame goes on; the
/// other schedules them and ends the frame, the writer thread doing the disk work after (waited for
/// outside the measurement). Each iteration also prints the large-object bytes it allocated (the runtime's
/// allocation ticks, one about every 100 KB), the writer's included.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --filter '*WinSave*'</code>
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class WinSaveBench
{
    private HeadlessHost? _host;
    private DataPlayer? _data;
    private string? _folder;
    private LargeObjectTicks? _ticks;

    [GlobalSetup]
    public void Setup()
    {
        Rickety.Engine.Debug.ConsoleEnabled = false;
        AllManage.instance = null;
        _folder = Directory.CreateTempSubdirectory("rickety-bench-saves-").FullName;
        _host = new HeadlessHost(dataPath: _folder);
        ShippedData.Register(_host.Runtime.Resources);
        _host.Runtime.Scenes.Register("Data", () =>
        {
            var go = new GameObject("AllManage");
            var manage = go.AddComponent<AllManage>();
            manage.dataPlayer = _data = ShippedData.AddDataPlayer(go);
        });
        _host.Runtime.Scenes.LoadNow("Data");
        _host.Runtime.Saves.Flush();
        _ticks = new LargeObjectTicks();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ticks?.Dispose();
        _host?.Dispose();
        AllManage.instance = null;
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
    }

    [IterationSetup]
    public void StartCounting() => _ticks!.Reset();

    [IterationCleanup]
    public void Report()
    {
        _host!.Runtime.Saves.Flush();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// large-object bytes this win: {_ticks!.LargeBytes}"));
    }

    [Benchmark(Baseline = true)]
    public void SavedAtOnce()
    {
        var data = _data!;
        foreach (var record in new object[] { data.dataPlayerManifest!, data.levelManifest!, data.levelManifest!, data.dataPlayerManifest! })
            SafeFile.WriteAllBytes(Path.Combine(_folder!, record.GetType().Name + ".pso"), NrbfString.Encode(JsonUtility.ToJson(record)));
    }

    [Benchmark]
    public void SavedOffTheFrame()
    {
        var data = _data!;
        data.Save(data.dataPlayerManifest);
        data.Save(data.levelManifest);
        data.Save(data.levelManifest);
        data.Save(data.dataPlayerManifest);
        _host!.Runtime.Saves.EndFrame();
    }

    /// <summary>Adds up the runtime's large-object allocation ticks.</summary>
    private sealed class LargeObjectTicks : EventListener
    {
        private const int AllocationTick = 10;
        private const uint LargeObjectHeap = 1;
        private long _large;

        public long LargeBytes => Interlocked.Read(ref _large);

        public void Reset() => Interlocked.Exchange(ref _large, 0);

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null)
                return;
            var kind = Convert.ToUInt32(e.Payload[e.PayloadNames.IndexOf("AllocationKind")], CultureInfo.InvariantCulture);
            if (kind == LargeObjectHeap)
                Interlocked.Add(ref _large, Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture));
        }
    }
}
