using Rickety.Engine.Drawing;

namespace Rickety.Engine;

/// <summary>The window as game code may ask things of it (full screen, a resolution).</summary>
public interface IWindowService
{
    /// <summary>Whether the window fills the screen; setting it switches.</summary>
    bool FullScreen { get; set; }

    /// <summary>Asks for a window size, full screen or not, and a refresh rate; a desktop window may keep its own size.</summary>
    void RequestResolution(int width, int height, bool fullScreen, int refreshRate);
}

/// <summary>The headless host's window: it remembers what was asked and changes nothing.</summary>
/// <param name="renderer">The backend whose surface stands for the window.</param>
public sealed class HeadlessWindow(IRenderer renderer) : IWindowService
{
    /// <summary>What was last asked for; nothing really changes.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The last resolution asked for, or null before any request.</summary>
    public (int Width, int Height, bool FullScreen, int RefreshRate)? LastRequest { get; private set; }

    /// <summary>The backend whose surface stands for the window.</summary>
    public IRenderer Renderer { get; } = renderer;

    /// <summary>Remembers the request, full-screen wish included.</summary>
    public void RequestResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        LastRequest = (width, height, fullScreen, refreshRate);
        FullScreen = fullScreen;
    }
}
