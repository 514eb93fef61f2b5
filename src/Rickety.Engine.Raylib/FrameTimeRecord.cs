using System.Globalization;
using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Raylib;

/// <summary>Every frame's times of a window run, written as one line a frame when the run ends.</summary>
public sealed class FrameTimeRecord
{
    private readonly List<FrameTime> _frames = new();

    /// <summary>The frames recorded so far, in order.</summary>
    public IReadOnlyList<FrameTime> Frames => _frames;

    /// <summary>Adds a frame.</summary>
    public void Add(FrameTime frame) => _frames.Add(frame);

    /// <summary>The record as text: a header line, then "frame update draw present" in milliseconds, one frame a line.</summary>
    public string ToText()
    {
        var text = new StringBuilder("# frame update_ms draw_ms present_ms\n");
        foreach (var f in _frames)
            text.Append(CultureInfo.InvariantCulture, $"{f.Frame} {f.UpdateMs:0.000} {f.DrawMs:0.000} {f.PresentMs:0.000}\n");
        return text.ToString();
    }

    /// <summary>Writes the record whole to <paramref name="path"/>; false (and one error logged) when it cannot be written.</summary>
    public bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            SafeFile.WriteAllText(full, ToText());
            Debug.Log($"Frame times of {_frames.Count} frames written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Frame times could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
