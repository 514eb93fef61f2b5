using Rickety.Engine.Storage;

namespace Rickety.Engine.Raylib;

/// <summary>
/// How many samples a pixel the window is opened with. The player's choice (<c>--msaa</c>) is stored; without
/// one, 4× on a GPU and none on a software renderer, where clearing a multisampled screen alone costs several
/// milliseconds a frame. The renderer met last is stored too, so the window opens right the next time (the
/// first run on a GPU opens it twice).
/// </summary>
public static class MsaaChoice
{
    /// <summary>Stored-settings key of the player's choice (0 or 4).</summary>
    public const string SettingKey = "msaa";

    /// <summary>Stored-settings key of the GL renderer the window last ran on.</summary>
    public const string RendererKey = "glRenderer";

    /// <summary>The sample counts a player may choose.</summary>
    public static readonly int[] Allowed = [0, 4];

    /// <summary>Stores a choice from the command line; null keeps what is stored.</summary>
    public static void Store(StoredSettings settings, int? samples)
    {
        if (samples is not { } s)
            return;
        if (Array.IndexOf(Allowed, s) < 0)
            throw new ArgumentOutOfRangeException(nameof(samples), s, "MSAA is 0 or 4 samples.");
        settings.SetInt(SettingKey, s);
    }

    /// <summary>
    /// The samples to open the window with, before its renderer is known: the renderer met last stands in, and
    /// with none none, so a first run on the virtual screen (every test's fresh data folder) opens only once.
    /// </summary>
    public static int BeforeOpening(StoredSettings settings)
    {
        if (settings.HasKey(SettingKey))
            return settings.GetInt(SettingKey);
        var last = settings.GetString(RendererKey, "");
        return last.Length == 0 ? 0 : ForRenderer(last);
    }

    /// <summary>
    /// The samples wanted on the renderer the window opened on with <paramref name="opened"/> samples; the
    /// renderer is remembered. A renderer that cannot be read keeps what the window has.
    /// </summary>
    public static int OnRenderer(StoredSettings settings, string renderer, int opened)
    {
        if (settings.HasKey(SettingKey))
            return settings.GetInt(SettingKey);
        if (renderer.Length == 0)
            return opened;
        settings.SetString(RendererKey, renderer);
        return ForRenderer(renderer);
    }

    private static int ForRenderer(string renderer) => GlRenderer.IsSoftware(renderer) ? 0 : 4;
}
