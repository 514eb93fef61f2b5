using Rickety.Engine.Drawing;

namespace Rickety.Engine;

/// <summary>The window as game code may ask things of it (full screen, a resolution).</summary>
public interface IWindowService
{
    bool FullScreen { get; set; }

    /// <summary>Asks for a window size, full screen or not, and a refresh rate; a desktop window may keep its own size.</summary>
    void RequestResolution(int width, int height, bool fullScreen, int refreshRate);
}

/// <summary>The headless host's window: it remembers what was asked and changes nothing.</summary>
public sealed class HeadlessWindow(IRenderer renderer) : IWindowService
{
    public bool FullScreen { get; set; }

    public (int Width, int Height, bool FullScreen, int RefreshRate)? LastRequest { get; private set; }

    public IRenderer Renderer { get; } = renderer;

    public void RequestResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        LastRequest = (width, height, fullScreen, refreshRate);
        FullScreen = fullScreen;
    }
}
