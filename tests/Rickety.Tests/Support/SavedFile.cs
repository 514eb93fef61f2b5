using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Tests.Support;

/// <summary>Reads what the running game saved: its save queue is flushed first, as the game's exit would.</summary>
public static class SavedFile
{
    /// <summary>The JSON a saved manifest file holds.</summary>
    public static string Json(string path)
    {
        EngineRuntime.Current?.Saves.Flush();
        return NrbfString.Decode(File.ReadAllBytes(path));
    }
}
