using System.Globalization;
using System.Reflection;
using System.Text;
using Rickety.Engine;

namespace Rickety.Play.Replays;

/// <summary>
/// One recorded play: what it needs to be played again (level, character, the play's seed, the game clock at its
/// start, the keys held into it) and what it ended with, over the input it was fed. The text is an
/// input script (<c>--input</c> reads it) whose header lines are comments.
/// </summary>
/// <param name="Bindings">The key bindings the play was recorded with (see <c>ControlBindings.Snapshot</c>); null in a replay
/// written before they were kept, which then plays with the bindings of today.</param>
public sealed record Replay(string Build, int Level, int Character, int Seed, ClockMark Clock, IReadOnlyList<Key> HeldKeys,
    bool Won, float? FinishTime, int Frames, string BodyHash, string Script, string? Bindings = null)
{
    private const string Heading = "# Rickety Ride replay";

    /// <summary>The identity of the running game's build; a replay of another build may play differently.</summary>
    public static string CurrentBuild { get; } = typeof(Replay).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Whether this replay was made by the build that is running.</summary>
    public bool SameBuild => Build == CurrentBuild;

    /// <summary>The replay as a file's text.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        text.Append(Heading).Append('\n');
        Header(text, "build", Build);
        Header(text, "level", Level.ToString(CultureInfo.InvariantCulture));
        Header(text, "character", Character.ToString(CultureInfo.InvariantCulture));
        Header(text, "seed", Seed.ToString(CultureInfo.InvariantCulture));
        Header(text, "clock", string.Join(' ', new[] { Clock.Time, Clock.FixedTime, Clock.Backlog }.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));
        Header(text, "held", string.Join(',', HeldKeys));
        Header(text, "won", Won ? "1" : "0");
        Header(text, "finishTime", FinishTime?.ToString("0.00", CultureInfo.InvariantCulture) ?? "");
        Header(text, "frames", Frames.ToString(CultureInfo.InvariantCulture));
        Header(text, "bodyHash", BodyHash);
        if (Bindings is not null)
            Header(text, "bindings", Bindings);
        return text.Append(Script).ToString();
    }

    /// <summary>Reads a replay's text; throws <see cref="FormatException"/> naming what is missing or wrong.</summary>
    public static Replay Parse(string text, string source = "replay")
    {
        if (!text.StartsWith(Heading, StringComparison.Ordinal))
            throw new FormatException($"{source} is not a replay (it does not start with '{Heading}').");
        var header = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("# ", StringComparison.Ordinal))
                continue;
            var parts = line[2..].Trim().Split(' ', 2);
            header[parts[0]] = parts.Length > 1 ? parts[1].Trim() : "";
        }
        string Field(string name) => header.TryGetValue(name, out var v) ? v : throw new FormatException($"{source} has no '{name}' line.");
        int Int(string name) => int.TryParse(Field(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"{source}: '{name}' is not a whole number.");
        var held = Field("held").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(k => Enum.TryParse<Key>(k, out var key) ? key : throw new FormatException($"{source}: '{k}' is no key.")).ToArray();
        var finish = Field("finishTime");
        return new Replay(Field("build"), Int("level"), Int("character"), Int("seed"),
            ParseClock(Field("clock"), source),
            held, Field("won") == "1",
            finish.Length == 0 ? null : float.Parse(finish, CultureInfo.InvariantCulture), Int("frames"), Field("bodyHash"), text,
            header.GetValueOrDefault("bindings"));
    }

    private static ClockMark ParseClock(string text, string source)
    {
        var values = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : double.NaN).ToArray();
        if (values.Length != 3 || values.Any(double.IsNaN))
            throw new FormatException($"{source}: 'clock' is not three numbers (time, fixed time, backlog).");
        return new ClockMark(values[0], values[1], values[2]);
    }

    private static void Header(StringBuilder text, string name, string value) => text.Append("# ").Append(name).Append(' ').Append(value).Append('\n');
}
