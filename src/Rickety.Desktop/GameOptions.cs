namespace Rickety.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? InputPath { get; init; }
    public string? ResultPath { get; init; }
    public string? ReplayPath { get; init; }
    public int? Character { get; init; }
    public int? FrameRate { get; init; }
    public int Seed { get; init; }
    public bool FullScreen { get; init; }
    public bool Verbose { get; init; }
    public int? Msaa { get; init; }
    public string? FrameTimesPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Set for the serve-ads command: run the local ad-settings endpoint instead of the game.</summary>
    public ServeAdsOptions? ServeAds { get; init; }

    /// <summary>Set for the validate-levels command.</summary>
    public bool ValidateLevels { get; init; }
}

/// <summary>The serve-ads command's options.</summary>
public sealed record ServeAdsOptions(int Port, int ShowAds);
