namespace Rickety.DevScenes.Gallery;

/// <summary>"0 %" to "100 %" made once, so a label that follows a value every frame allocates nothing.</summary>
public static class PercentLabels
{
    private static readonly string[] Table = Enumerable.Range(0, 101).Select(i => $"{i} %").ToArray();

    public static string For(float fraction) => Table[Math.Clamp((int)MathF.Round(fraction * 100), 0, 100)];
}
