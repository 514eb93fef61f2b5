using System.Diagnostics;

namespace Rickety.Tests.Data;

/// <summary>Marks a file immutable with chattr where the system allows it (Linux, enough rights, a supporting file system).</summary>
public static class Immutable
{
    public static bool TrySet(string path, bool on)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (chattr is null)
                return false;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
