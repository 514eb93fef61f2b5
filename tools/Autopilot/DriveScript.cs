using System.Globalization;
using System.Text;

namespace Rickety.Autopilot;

/// <summary>
/// One try's input: the throttle (Vertical) and lean (Horizontal) held on every frame, each −1, 0 or 1.
/// Kept frame by frame so changes, splices and crossings are plain array writes; written out as the
/// game's scripted input, one line per change.
/// </summary>
public sealed class DriveScript
{
    private readonly sbyte[] _throttle;
    private readonly sbyte[] _lean;

    private DriveScript(sbyte[] throttle, sbyte[] lean)
    {
        _throttle = throttle;
        _lean = lean;
        Text = Write();
    }

    /// <summary>The script in the game's input format; two scripts that play alike have the same text.</summary>
    public string Text { get; }

    /// <summary>How many frames the script spells out; the last values are held after it.</summary>
    public int Length => _throttle.Length;

    public sbyte Throttle(int frame) => _throttle[frame];

    public sbyte Lean(int frame) => _lean[frame];

    /// <summary>Full throttle, no lean, for <paramref name="length"/> frames.</summary>
    public static DriveScript FullThrottle(int length) => From(Filled(length, 1), Filled(length, 0));

    /// <summary>Full throttle with a short lean (back when <paramref name="lean"/> is −1) every <paramref name="period"/> frames.</summary>
    public static DriveScript PulsedLean(int length, int period, int pulse, sbyte lean)
    {
        var leans = Filled(length, 0);
        for (var start = period / 2; start < length; start += period)
            Array.Fill(leans, lean, start, Math.Min(pulse, length - start));
        return From(Filled(length, 1), leans);
    }

    public static DriveScript From(sbyte[] throttle, sbyte[] lean)
    {
        if (throttle.Length != lean.Length || throttle.Length == 0)
            throw new ArgumentException("A script needs as many throttle as lean frames, and at least one.");
        return new DriveScript(throttle, lean);
    }

    /// <summary>
    /// Reads a script in the game's input format as far as throttle and lean go, for <paramref name="length"/> frames:
    /// values round to −1, 0 or 1, other controls and comments are left out. A line that is no change throws.
    /// </summary>
    public static DriveScript Parse(string text, int length)
    {
        var changes = new List<(int Frame, bool Throttle, sbyte Value)>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw new FormatException($"'{line}' is not FRAME CONTROL VALUE.");
            if (parts[1] is not ("Vertical" or "Horizontal"))
                continue;
            if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"'{line}': {parts[2]} is not a number.");
            changes.Add((frame - 1, parts[1] == "Vertical", (sbyte)Math.Clamp(MathF.Round(value), -1, 1)));
        }
        var (throttle, lean) = (new sbyte[length], new sbyte[length]);
        foreach (var (frame, isThrottle, value) in changes.OrderBy(c => c.Frame).Where(c => c.Frame < length))
            Array.Fill(isThrottle ? throttle : lean, value, frame, length - frame);
        return From(throttle, lean);
    }

    /// <summary>A copy whose frames from <paramref name="start"/> on (of <paramref name="count"/>) hold the given values; null leaves a control as it was.</summary>
    public DriveScript With(int start, int count, sbyte? throttle, sbyte? lean)
    {
        var (t, l) = Copies();
        count = Math.Min(count, Length - start);
        if (throttle is { } th)
            Array.Fill(t, th, start, count);
        if (lean is { } le)
            Array.Fill(l, le, start, count);
        return From(t, l);
    }

    /// <summary>
    /// A copy whose frames from <paramref name="start"/> on come <paramref name="delay"/> frames later, the frame
    /// before held meanwhile, or earlier for a negative delay, the last frame held at the end: the same driving
    /// for a vehicle that gets somewhere sooner or later.
    /// </summary>
    public DriveScript Shifted(int start, int delay)
    {
        var (t, l) = Copies();
        var kept = Length - start - Math.Abs(delay);
        if (delay == 0 || kept <= 0)
            return this;
        var (from, to, fillFrom, fillCount, fill) = delay > 0
            ? (start, start + delay, start, delay, Math.Max(0, start - 1))
            : (start - delay, start, Length + delay, -delay, Length - 1);
        Array.Copy(_throttle, from, t, to, kept);
        Array.Copy(_lean, from, l, to, kept);
        Array.Fill(t, _throttle[fill], fillFrom, fillCount);
        Array.Fill(l, _lean[fill], fillFrom, fillCount);
        return From(t, l);
    }

    /// <summary>This script's frames before <paramref name="frame"/>, <paramref name="other"/>'s from it on.</summary>
    public DriveScript CrossedWith(DriveScript other, int frame)
    {
        var (t, l) = Copies();
        Array.Copy(other._throttle, frame, t, frame, Length - frame);
        Array.Copy(other._lean, frame, l, frame, Length - frame);
        return From(t, l);
    }

    /// <summary>The script's frames in the game's input format: frame numbers count from 1.</summary>
    private string Write()
    {
        var text = new StringBuilder();
        for (var frame = 0; frame < Length; frame++)
        {
            if (frame == 0 || _throttle[frame] != _throttle[frame - 1])
                text.Append(CultureInfo.InvariantCulture, $"{frame + 1} Vertical {_throttle[frame]}\n");
            if (frame == 0 || _lean[frame] != _lean[frame - 1])
                text.Append(CultureInfo.InvariantCulture, $"{frame + 1} Horizontal {_lean[frame]}\n");
        }
        return text.ToString();
    }

    private (sbyte[] Throttle, sbyte[] Lean) Copies() => ((sbyte[])_throttle.Clone(), (sbyte[])_lean.Clone());

    private static sbyte[] Filled(int length, sbyte value)
    {
        var frames = new sbyte[length];
        Array.Fill(frames, value);
        return frames;
    }
}
