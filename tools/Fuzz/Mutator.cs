/*
 * Makes a fuzzing input by applying a few random edits, one after another, to a copy of a corpus
 * entry. Each edit works on what the previous one left, so the data may grow, shrink or become
 * empty on the way. All draws come from one seeded generator, so a case can be repeated only by
 * making the same calls in the same order.
 */
using System.Text;

namespace Rickety.Fuzz;

/// <summary>Random changes to a corpus input: flipped bits, odd bytes, cut, copied or spliced pieces, and tokens that upset parsers.</summary>
public sealed class Mutator(int seed)
{
    /// <summary>
    /// Held as UTF-8 bytes, so the last two become several bytes each. Among the numbers,
    /// 2147483648 is one above the largest int and 1e309 is beyond a double.
    /// </summary>
    private static readonly byte[][] Tokens = new[]
    {
        "{", "}", "[", "]", "\"", ":", ",", "null", "true", "-1", "0", "2147483648", "99999999999", "1e309", "NaN",
        "\\u0000", "\\", "\n", "#", " ", "\"x\":", "[[[[[[[[[[[[[[[[", "\u00ff", "\ud7ff",
    }.Select(Encoding.UTF8.GetBytes).ToArray();

    private readonly Random _random = new(seed);

    /// <summary>
    /// The list is a copy, which keeps the corpus entry intact for later cases; it gets 1 to 8
    /// edits.
    /// </summary>
    public byte[] Mutate(byte[] input, IReadOnlyList<byte[]> corpus)
    {
        var data = new List<byte>(input);
        var changes = 1 + _random.Next(8);
        for (var i = 0; i < changes; i++)
            Change(data, corpus);
        return data.ToArray();
    }

    private void Change(List<byte> data, IReadOnlyList<byte[]> corpus)
    {
        // Empty data gives position 0, where inserting is still valid.
        var at = data.Count == 0 ? 0 : _random.Next(data.Count);
        // On empty data the guarded cases fall through to the default, which needs 4 bytes and so
        // does nothing; only cases 2 and 5 can refill it.
        switch (_random.Next(7))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1 when data.Count > 0:
                data[at] = (byte)_random.Next(256);
                break;
            case 2:
                data.InsertRange(at, Tokens[_random.Next(Tokens.Length)]);
                break;
            case 3 when data.Count > 0:
                // Clipped to the bytes left: at position 7 of 10, at most 3 go.
                data.RemoveRange(at, Math.Min(data.Count - at, 1 + _random.Next(64)));
                break;
            case 4 when data.Count > 0:
                var length = Math.Min(data.Count - at, 1 + _random.Next(256));
                data.InsertRange(_random.Next(data.Count), data.GetRange(at, length));
                break;
            case 5:
                // May pick the very entry being changed. The corpus must hold at least one entry.
                var other = corpus[_random.Next(corpus.Count)];
                if (other.Length > 0)
                {
                    var from = _random.Next(other.Length);
                    data.InsertRange(at, other.AsSpan(from, Math.Min(other.Length - from, 1 + _random.Next(512))).ToArray());
                }
                break;
            // Overwrites 4 bytes in place, moving the start back where needed so they fit:
            // position 8 of 10 becomes 6.
            default:
                // Numbers the readers must bound: a length or count field turned huge or negative.
                if (data.Count >= 4)
                    BitConverter.TryWriteBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data)[Math.Min(at, data.Count - 4)..], _random.Next(3) switch { 0 => int.MaxValue, 1 => -1, _ => 0x7FFF });
                break;
        }
    }
}
