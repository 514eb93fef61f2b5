namespace Rickety.Engine;

/// <summary>The screen (window) as game code reads it.</summary>
public static class Screen
{
    public static int width => EngineRuntime.Require().Renderer.Width;

    public static int height => EngineRuntime.Require().Renderer.Height;

    public static bool fullScreen
    {
        get => EngineRuntime.Require().Window.FullScreen;
        set => EngineRuntime.Require().Window.FullScreen = value;
    }

    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 60)
        => EngineRuntime.Require().Window.RequestResolution(width, height, fullScreen, refreshRate);
}

/// <summary>The application as game code sees it.</summary>
public static class Application
{
    /// <summary>The persistent data folder; empty when the run keeps nothing.</summary>
    public static string persistentDataPath => EngineRuntime.Require().DataPath ?? "";

    public static int targetFrameRate
    {
        get => EngineRuntime.Require().TargetFrameRate;
        set => EngineRuntime.Require().TargetFrameRate = value;
    }

    public static void Quit()
    {
        Debug.Log("Quit requested.");
        EngineRuntime.Require().Quit();
    }
}
