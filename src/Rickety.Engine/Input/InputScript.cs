using System.Globalization;
using System.Numerics;
using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Engine;

/// <summary>
/// Scripted input: one change per line, <c>FRAME CONTROL VALUE</c>, applied at the start of that frame
/// (frames count from 1) and held until changed. Controls: the axes "Horizontal" and "Vertical" (−1..1),
/// a key name such as "Space", "F3" or a gamepad button's "GamepadA" (1 down, 0 up), "Gyro" (rotation rate about y, radians per second),
/// and the pointer: "Pointer", "PointerDown", "PointerUp" (left button) or "RightDown"/"RightUp", each with
/// "x,y" in canvas units (1920 × 1080, origin bottom left). '#' starts a comment.
/// </summary>
public sealed class InputScript : IInputSource
{
    private readonly List<Change> _changes;
    private int _next;

    private InputScript(List<Change> changes) => _changes = changes;

    /// <summary>A script with no changes: the input stays at rest.</summary>
    public static InputScript Empty { get; } = new(new List<Change>());

    /// <summary>The frame of the last change, 0 for a script without any: after it the input only holds.</summary>
    public int LastFrame => _changes.Count == 0 ? 0 : _changes[^1].Frame;

    /// <summary>The largest script file read, in bytes: far more than any play needs, far less than memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>How much of an offending line a message quotes.</summary>
    private const int QuotedLength = 40;

    /// <summary>
    /// Reads and parses a script file; throws <see cref="InputScriptException"/> when it cannot be read or
    /// understood. Only an ordinary text file of at most <see cref="MaxFileBytes"/> is read: a folder, a device
    /// or a pipe is refused before it is opened, so an endless or blocking source cannot hang the game.
    /// </summary>
    public static InputScript Load(string path) => Parse(ReadChecked(path), path);

    /// <summary>
    /// The text of a script file (or of a file that carries one, as a replay does), read under the same rules as
    /// <see cref="Load"/>; throws <see cref="InputScriptException"/> when it cannot be.
    /// </summary>
    public static string ReadChecked(string path)
    {
        var refusal = FileKinds.Of(path) switch
        {
            FileKind.Missing => $"there is no input file '{path}'",
            FileKind.Folder => $"'{path}' is a folder; give the input file inside it",
            FileKind.Special => $"'{path}' is not an ordinary file (a device or a pipe); give a text file of input lines",
            _ => null,
        };
        if (refusal is not null)
            throw new InputScriptException(refusal);
        return ReadText(path);
    }

    /// <summary>Parses script text; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(string text, string source = "input")
    {
        if (!LooksLikeText(text))
            throw new InputScriptException($"{source} is not a text file of input lines");
        var changes = new List<Change>();
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine;
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            if (parts.Length != 3)
                throw Error(source, lineNumber, $"expected 'FRAME CONTROL VALUE', found '{Quote(rawLine.Trim())}'");
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw Error(source, lineNumber, $"frame '{Quote(parts[0])}' is not a whole number from 1 up");
            changes.Add(ParseChange(frame, parts[1], parts[2], source, lineNumber));
        }
        // Stable: changes for one frame keep the order of the file.
        return new InputScript(changes.OrderBy(c => c.Frame).ToList());
    }

    private static string ReadText(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // One byte past the limit tells a file that is too large from one that is just full.
            var buffer = new byte[MaxFileBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
                length += read;
            if (length > MaxFileBytes)
                throw new InputScriptException($"input file '{path}' is larger than {MaxFileBytes / (1 << 20)} MB; a script is a short text file");
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException)
        {
            throw new InputScriptException($"{path} is not a text file of input lines");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"cannot read input file '{path}': {e.Message}");
        }
    }

    /// <summary>False for text with control characters other than line breaks and tabs: a binary file, never to be echoed.</summary>
    private static bool LooksLikeText(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t' or '\f' or '\v'))
                return false;
        }
        return true;
    }

    /// <summary>A piece of a line short enough to quote in a message.</summary>
    private static string Quote(string text) => text.Length <= QuotedLength ? text : text[..QuotedLength] + "…";

    /// <summary>
    /// The engine frame the script's frame 1 falls on (1 unless moved): a replay's script starts with its play,
    /// and nothing is applied before it.
    /// </summary>
    public int FirstFrame { get; set; } = 1;

    /// <summary>Applies every change due by frame <paramref name="frame"/> (counted from <see cref="FirstFrame"/>).</summary>
    public void Poll(InputState state, int frame)
    {
        frame -= FirstFrame - 1;
        while (_next < _changes.Count && _changes[_next].Frame <= frame)
            Apply(_changes[_next++], state);
    }

    private static void Apply(Change c, InputState state)
    {
        switch (c.Kind)
        {
            case ChangeKind.Horizontal: state.ScriptedHorizontal = c.Value; break;
            case ChangeKind.Vertical: state.ScriptedVertical = c.Value; break;
            case ChangeKind.Gyro:
                state.GyroAvailable = true;
                state.GyroRotationRate = new Vector3(0, c.Value, 0);
                break;
            case ChangeKind.Key: state.SetKey(c.Key, c.Value != 0); break;
            default:
                state.PointerPosition = CanvasToScreen(c.Point);
                if (c.Kind is ChangeKind.PointerDown or ChangeKind.PointerUp)
                    state.SetButton(0, c.Kind == ChangeKind.PointerDown);
                if (c.Kind is ChangeKind.RightDown or ChangeKind.RightUp)
                    state.SetButton(1, c.Kind == ChangeKind.RightDown);
                break;
        }
    }

    private static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var renderer = EngineRuntime.Current?.Renderer;
        if (renderer is null)
            return canvas;
        // The same placement as a default canvas: the 1920 × 1080 area scaled to fit and centred.
        return UI.CanvasScaling.ReferenceToScreen(canvas, new Vector2(renderer.Width, renderer.Height));
    }

    private static Change ParseChange(int frame, string control, string value, string source, int line)
    {
        switch (control)
        {
            case "Horizontal":
            case "Vertical":
            case "Gyro":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                    throw Error(source, line, $"value '{Quote(value)}' of {control} is not a number");
                if (control != "Gyro" && (v < -1 || v > 1))
                    throw Error(source, line, $"value {value} of {control} is outside −1..1");
                var kind = control switch { "Horizontal" => ChangeKind.Horizontal, "Vertical" => ChangeKind.Vertical, _ => ChangeKind.Gyro };
                return new Change(frame, kind, Key.None, v, default);
            case "Pointer":
            case "PointerDown":
            case "PointerUp":
            case "RightDown":
            case "RightUp":
                var point = ParsePoint(value) ?? throw Error(source, line, $"'{Quote(value)}' is not a canvas point 'x,y'");
                return new Change(frame, Enum.Parse<ChangeKind>(control), Key.None, 0, point);
            default:
                if (!Enum.TryParse<Key>(control, ignoreCase: true, out var key) || key == Key.None || !char.IsLetter(control[0]) || !control.All(char.IsLetterOrDigit))
                    throw Error(source, line, $"unknown control '{Quote(control)}' (an axis, a key name, Gyro, or a pointer action)");
                var down = value switch
                {
                    "1" or "down" => 1f,
                    "0" or "up" => 0f,
                    _ => throw Error(source, line, $"key value '{Quote(value)}' must be 1 (down) or 0 (up)"),
                };
                return new Change(frame, ChangeKind.Key, key, down, default);
        }
    }

    private static Vector2? ParsePoint(string value)
    {
        var xy = value.Split(',');
        if (xy.Length == 2
            && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        return null;
    }

    private static InputScriptException Error(string source, int line, string message) => new($"{source}:{line}: {message}");

    private enum ChangeKind
    {
        Horizontal,
        Vertical,
        Gyro,
        Key,
        Pointer,
        PointerDown,
        PointerUp,
        RightDown,
        RightUp,
    }

    private readonly record struct Change(int Frame, ChangeKind Kind, Key Key, float Value, Vector2 Point);
}

/// <summary>A scripted input file that cannot be read or understood.</summary>
/// <param name="message">Where and how the script is wrong.</param>
public sealed class InputScriptException(string message) : Exception(message);
