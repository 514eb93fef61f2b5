namespace Rickety.Engine.Raylib;

/// <summary>The desktop window behind the engine's window service.</summary>
public sealed class RaylibWindow : IWindowService
{
    /// <summary>Whether the window is borderless full screen or exclusive full screen; setting it toggles borderless windowed mode.</summary>
    public bool FullScreen
    {
        get => Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode) || Raylib_cs.Raylib.IsWindowFullscreen();
        set
        {
            if (value != FullScreen)
                Raylib_cs.Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// A phone game asks for its full resolution at start; on the desktop the player's window size wins,
    /// so only the full-screen wish is honoured when the player asked for it on the command line.
    /// </summary>
    public void RequestResolution(int width, int height, bool fullScreen, int refreshRate)
        => Debug.Log($"Resolution {width}x{height} (full screen {fullScreen}, {refreshRate} Hz) requested; the window keeps the player's size.");
}
