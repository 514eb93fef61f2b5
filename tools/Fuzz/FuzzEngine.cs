using Rickety.Content;
using Rickety.Engine;

namespace Rickety.Fuzz;

/// <summary>The one headless game the targets run in, made on the thread that runs them.</summary>
public static class FuzzEngine
{
    private static HeadlessHost? _host;

    public static void Start()
    {
        Debug.ConsoleEnabled = false;
        _host = new HeadlessHost();
        GameContent.Install(_host.Runtime);
        _host.LoadScene("Fuzz", () => { });
    }

    public static void Frame() => _host?.RunFrame();

    public static void Stop() => _host?.Dispose();
}
