namespace Rickety.Engine;

/// <summary>The screen (window) as game code reads it.</summary>
public static class Screen
{
    /// <summary>Width of the drawing surface in pixels.</summary>
    public static int width => EngineRuntime.Require().Renderer.Width;

    /// <summary>Height of the drawing surface in pixels.</summary>
    public static int height => EngineRuntime.Require().Renderer.Height;

    /// <summary>Whether the window fills the screen; setting it asks the window to switch.</summary>
    public static bool fullScreen
    {
        get => EngineRuntime.Require().Window.FullScreen;
        set => EngineRuntime.Require().Window.FullScreen = value;
    }

    /// <summary>Asks the window for a size in pixels, full screen or not, at a refresh rate in hertz.</summary>
    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 60)
        => EngineRuntime.Require().Window.RequestResolution(width, height, fullScreen, refreshRate);
}

/// <summary>The application as game code sees it.</summary>
public static class Application
{
    /// <summary>The persistent data folder; empty when the run keeps nothing.</summary>
    public static string persistentDataPath => EngineRuntime.Require().DataPath ?? "";

    /// <summary>Frames per second the game asks for; −1 (the default) leaves the display's rate.</summary>
    public static int targetFrameRate
    {
        get => EngineRuntime.Require().TargetFrameRate;
        set => EngineRuntime.Require().TargetFrameRate = value;
    }

    /// <summary>Logs the request and asks the engine to quit after the current frame.</summary>
    public static void Quit()
    {
        Debug.Log("Quit requested.");
        EngineRuntime.Require().Quit();
    }
}
