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
    public int Seed { get; init; }
    public bool FullScreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
}
