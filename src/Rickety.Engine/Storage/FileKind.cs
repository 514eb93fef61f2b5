using System.Runtime.InteropServices;

namespace Rickety.Engine.Storage;

/// <summary>What a path names: nothing, an ordinary file, a folder, or something else (a device, a pipe, a socket).</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>An ordinary file with contents of its own.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A device, a named pipe or a socket: reading may never end and writing must not replace it.</summary>
    Special,
}

/// <summary>
/// Tells what a path names without opening it: opening a named pipe blocks until a writer comes, and a
/// device can be endless, so the game looks before it reads or writes a file it was given.
/// </summary>
public static class FileKinds
{
    // The file-type bits of the runtime's own stat (System.Native keeps them in the second field).
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    /// <summary>What <paramref name="path"/> names, following symbolic links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return OfWindows(path);
        // Room to spare: the runtime's status record is well under this size.
        var status = new byte[512];
        if (Stat(path, status) != 0)
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Special : FileKind.Missing;
        return (BitConverter.ToInt32(status, 4) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    private static FileKind OfWindows(string path)
    {
        if (Directory.Exists(path))
            return FileKind.Folder;
        if (!File.Exists(path))
            return FileKind.Missing;
        return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Special : FileKind.Regular;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
