using System.Globalization;

namespace Rickety.Autopilot;

/// <summary>
/// What every proof so far found for each level and rider, kept as a tab-separated file beside the table, so a
/// proof of a few levels adds to the table instead of replacing it, and a proof cut short goes on where it stopped.
/// </summary>
public sealed class ProofRecord
{
    private const string Heading = "level\tcharacter\twon\tstars\tseconds\tframes\tdead\tended\tdistance\ttries\trefusal";

    private readonly SortedDictionary<(int Level, int Character), ProvenPair> _pairs = [];

    public IReadOnlyDictionary<(int Level, int Character), ProvenPair> Pairs => _pairs;

    public void Add(int level, int character, TryResult result, int tries) => _pairs[(level, character)] = new(result, tries);

    /// <summary>Whether this pair is settled: finished with three stars, which no further search can better.</summary>
    public bool IsSettled(int level, int character) => _pairs.TryGetValue((level, character), out var pair) && pair.Result is { Won: true, Stars: 3 };

    /// <summary>Reads a record written by <see cref="ToText"/>; no file is an empty record.</summary>
    public static ProofRecord Read(string path)
    {
        var record = new ProofRecord();
        if (!File.Exists(path))
            return record;
        foreach (var (line, number) in File.ReadLines(path).Select((l, i) => (l, i + 1)).Skip(1))
        {
            var f = line.Split('\t');
            if (f.Length != 11)
                throw new InvalidOperationException($"{path}:{number}: expected 11 tab-separated fields, got {f.Length}.");
            try
            {
                var result = new TryResult(bool.Parse(f[2]), Int(f[3]), Int(f[4]), Int(f[5]), bool.Parse(f[6]), bool.Parse(f[7]),
                    float.Parse(f[8], CultureInfo.InvariantCulture), f[10].Length == 0 ? null : f[10]);
                record.Add(Int(f[0]), Int(f[1]), result, Int(f[9]));
            }
            catch (FormatException e)
            {
                throw new InvalidOperationException($"{path}:{number}: {e.Message}", e);
            }
        }
        return record;
    }

    public string ToText()
    {
        var lines = _pairs.Select(p =>
        {
            var r = p.Value.Result;
            return string.Join('\t', p.Key.Level, p.Key.Character, r.Won, r.Stars, r.Seconds, r.Frames, r.Dead, r.Ended,
                r.Distance.ToString("0.###", CultureInfo.InvariantCulture), p.Value.Tries, r.Refusal ?? "");
        });
        return string.Join('\n', lines.Prepend(Heading)) + "\n";
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>The best try a proof found for one level and rider, and how many plays it took.</summary>
public sealed record ProvenPair(TryResult Result, int Tries);
