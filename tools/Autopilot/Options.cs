using System.Globalization;

namespace Rickety.Autopilot;

/// <summary>The command line, read as <c>--name value</c> pairs; a bad one stops the tool with a message.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string> _values = [];

    public Options(IEnumerable<string> args)
    {
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var name = e.Current;
            if (!name.StartsWith("--", StringComparison.Ordinal) || !e.MoveNext())
                throw new UsageException($"Expected --name value, got '{name}'.");
            _values[name[2..]] = e.Current;
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public int Number(string name, int fallback, int min = 0)
    {
        if (!_values.TryGetValue(name, out var text))
            return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new UsageException($"--{name} needs a whole number of at least {min}, got '{text}'.");
        return value;
    }

    /// <summary>A range <c>A-B</c> or a single number.</summary>
    public (int From, int To) Range(string name, (int, int) fallback)
    {
        if (!_values.TryGetValue(name, out var text))
            return fallback;
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new UsageException($"--{name} needs A-B or N, got '{text}'.");
        var from = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var to = int.Parse(parts[^1], CultureInfo.InvariantCulture);
        return from <= to ? (from, to) : throw new UsageException($"--{name}: {from} is past {to}.");
    }

    /// <summary>Names given that none of <paramref name="known"/> covers: a misspelt option must not be ignored.</summary>
    public void Allow(params string[] known)
    {
        var unknown = _values.Keys.Except(known).ToList();
        if (unknown.Count > 0)
            throw new UsageException($"Unknown option --{unknown[0]}.");
    }
}

/// <summary>A command line the tool cannot run.</summary>
public sealed class UsageException(string message) : Exception(message);
