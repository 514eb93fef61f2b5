namespace Rickety.Engine.Raylib;

/// <summary>
/// Gamepads are read through Raylib's mapping database (GLFW's, built in). A pad it does not know can be taught
/// by a file of SDL game controller mappings, <see cref="FileName"/>, in the data folder: read when the window
/// opens, added to the built-in ones.
/// </summary>
public static class GamepadMappings
{
    /// <summary>The name of the extra mappings file in the data folder.</summary>
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Far larger than the community database (under 1 MiB); a bigger file is no mapping list.</summary>
    private const long MaxBytes = 4 << 20;

    /// <summary>Adds the mappings of the data folder's file when there is one; an unreadable or refused file is named in a warning and the built-in mappings stay.</summary>
    public static void AddFrom(string? dataPath)
    {
        if (dataPath is null)
            return;
        var path = Path.Combine(dataPath, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return;
            if (file.Length > MaxBytes)
            {
                Debug.LogWarning($"{path} is {file.Length} bytes, more than any mapping list; the built-in gamepad mappings are used.");
                return;
            }
            var added = Raylib_cs.Raylib.SetGamepadMappings(File.ReadAllText(path));
            if (added > 0)
                Debug.Log($"Gamepad mappings added from {path}.");
            else
                Debug.LogWarning($"{path} holds no gamepad mapping Raylib accepts; the built-in ones are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path} could not be read ({e.Message}); the built-in gamepad mappings are used.");
        }
    }
}
