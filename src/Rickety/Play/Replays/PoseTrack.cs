using System.Globalization;
using System.Numerics;
using System.Text;

namespace Rickety.Play.Replays;

/// <summary>
/// Where each drawn part of a vehicle and its rider was, <see cref="Rate"/> times a second of play from the first
/// input: x, y and angle (degrees) of every part, in the order of the vehicle's renderers. A ghost is drawn from it.
/// </summary>
public sealed class PoseTrack
{
    /// <summary>Poses a second of play: one a frame at 60 Hz, whatever the display's rate.</summary>
    public const int Rate = 60;

    private readonly List<float[]> _frames = new();

    public PoseTrack(int parts) => Parts = parts;

    /// <summary>Drawn parts per frame.</summary>
    public int Parts { get; }

    /// <summary>Frames recorded.</summary>
    public int Frames => _frames.Count;

    /// <summary>Appends a frame: the parts' world positions and angles.</summary>
    public void Add(ReadOnlySpan<(Vector2 Position, float Angle)> parts)
    {
        var frame = new float[Parts * 3];
        for (var i = 0; i < Parts && i < parts.Length; i++)
        {
            frame[i * 3] = parts[i].Position.X;
            frame[i * 3 + 1] = parts[i].Position.Y;
            frame[i * 3 + 2] = parts[i].Angle;
        }
        _frames.Add(frame);
    }

    /// <summary>Part <paramref name="part"/> at frame <paramref name="frame"/> (0 is the frame of the first input).</summary>
    public (Vector2 Position, float Angle) Pose(int frame, int part)
    {
        var f = _frames[frame];
        return (new Vector2(f[part * 3], f[part * 3 + 1]), f[part * 3 + 2]);
    }

    /// <summary>The track as text: the part count, then a line of numbers a frame, exact or rounded to <paramref name="decimals"/>.</summary>
    public string Format(int? decimals = null)
    {
        var number = decimals is { } d ? "0." + new string('#', d) : "R";
        var text = new StringBuilder();
        text.Append(Parts.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var frame in _frames)
            text.AppendJoin(' ', frame.Select(v => v.ToString(number, CultureInfo.InvariantCulture))).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a track's text; throws <see cref="FormatException"/> when it is not one.</summary>
    public static PoseTrack Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || !int.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var parts) || parts <= 0)
            throw new FormatException("a pose track starts with its number of parts");
        var track = new PoseTrack(parts);
        foreach (var line in lines.Skip(1))
        {
            var values = line.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            if (values.Length != parts * 3)
                throw new FormatException($"a pose frame has {values.Length} numbers, not {parts * 3}");
            track._frames.Add(values);
        }
        return track;
    }
}
