using System.Runtime.InteropServices;

namespace Rickety.Engine.Raylib;

/// <summary>
/// Looks, before any window call, for what a window needs: a display to open it on and the native graphics
/// library. Without a display the windowing library crashes the process rather than failing, and without the
/// native library the first call aborts it, so the game asks first and says what to do instead.
/// </summary>
public static class WindowSupport
{
    /// <summary>Why no window can be opened here, as a sentence for the player, or null when one can be tried.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsLinux() && !HasDisplay())
            return "there is no display to open a window on";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out _))
            return "the native graphics library (raylib) could not be loaded";
        return null;
    }

    /// <summary>
    /// Whether sound can be played here. On Linux that needs a sound card, a sound server or an ALSA configuration
    /// of its own (which may name a device without a card); without any the sound library prints a few dozen lines
    /// of noise while failing, so the game does not ask it at all.
    /// </summary>
    public static bool HasSoundOutput()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH")))
            return true;
        var home = Environment.GetEnvironmentVariable("HOME");
        if (File.Exists("/etc/asound.conf") || (!string.IsNullOrEmpty(home) && File.Exists(Path.Combine(home, ".asoundrc"))))
            return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }

    /// <summary>Whether an X or Wayland display is named in the environment.</summary>
    public static bool HasDisplay()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
