using System.Numerics;
using System.Text;
using System.Text.Json;
using CsCheck;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

/// <summary>
/// What a saved file can hold after a crash, a bad disk or a curious player: any bytes must end in a value or
/// a clear refusal (<see cref="InvalidDataException"/> from the NRBF reader, <see cref="JsonException"/> from
/// the overwrite), never another exception, a hang or a half-changed record.
/// </summary>
public class SavedBytesPropertyTests
{
    private const int Iterations = 3000;

    private enum Kind
    {
        Plain,
        Fancy,
    }

    private struct Day
    {
        public int type;
        public int value;
        public bool isClaimed;
    }

    private sealed class Pack
    {
        public string name = "Backyard";
        public List<int> stars = [3, 0, 1];
    }

    private sealed class Progress
    {
        [SerializeField] private int gold = 300;
        public string lastDate = "";
        public bool banner = true;
        public Kind kind = Kind.Fancy;
        public float time = 14.5f;
        public Vector2 spawnPos = new(0, 2);
        public Day[] dailyGifts = [new() { type = 0, value = 500 }, new() { type = 1, value = 2, isClaimed = true }];
        public List<Pack> packs = [new(), new() { name = "Rooftops", stars = [] }];

        public int Gold => gold;
    }

    private static readonly byte[] Valid = NrbfString.Encode(JsonUtility.ToJson(new Progress()));

    // A valid stream with a few bytes replaced and maybe cut short: the length prefix, the header, the text.
    private static readonly Gen<byte[]> DamagedStreams =
        Gen.Select(Gen.Select(Gen.Int[0, Valid.Length - 1], Gen.Byte).Array[1, 6], Gen.Int[0, Valid.Length], (changes, keep) =>
        {
            var bytes = Valid.ToArray();
            foreach (var (at, value) in changes)
                bytes[at] = value;
            return bytes[..Math.Max(keep, Valid.Length - 8)];
        });

    private static void DecodesOrRefuses(byte[] bytes)
    {
        try
        {
            var text = NrbfString.Decode(bytes);
            // A value is never more than the bytes it came from.
            Assert.InRange(Encoding.UTF8.GetByteCount(text), 0, bytes.Length);
        }
        catch (InvalidDataException)
        {
        }
    }

    [Fact]
    public void Any_bytes_read_as_an_nrbf_string_give_a_string_or_invalid_data()
        => Gen.Byte.Array[0, 80].Sample(DecodesOrRefuses, iter: Iterations, threads: 1);

    [Fact]
    public void A_damaged_save_reads_as_a_string_or_invalid_data()
        => DamagedStreams.Sample(DecodesOrRefuses, iter: Iterations, threads: 1);

    [Fact]
    public void A_length_prefix_of_any_value_gives_a_string_or_invalid_data()
        => Gen.Byte.Array[1, 6].Sample(prefix =>
        {
            var bytes = NrbfString.Encode("{\"gold\":100}");
            var damaged = bytes[..22].Concat(prefix).Concat(bytes[23..]).ToArray();
            DecodesOrRefuses(damaged);
        }, iter: Iterations, threads: 1);

    // Valid record text with characters replaced, inserted or dropped, from the characters JSON is made of.
    private static readonly Gen<string> DamagedJson =
        Gen.Select(Gen.Select(Gen.Int[0, 2], Gen.Int[0, 10_000], Gen.Char["{}[]\":,0123456789.-+eEtruefalsnl\\ \u00e9"]).Array[1, 5], edits =>
        {
            var text = new StringBuilder(JsonUtility.ToJson(new Progress()));
            foreach (var (kind, where, c) in edits)
            {
                var at = where % (text.Length + 1);
                switch (kind)
                {
                    case 0 when at < text.Length:
                        text[at] = c;
                        break;
                    case 1:
                        text.Insert(at, c);
                        break;
                    default:
                        if (at < text.Length)
                            text.Remove(at, 1);
                        break;
                }
            }
            return text.ToString();
        });

    private static void OverwritesWholeOrNotAtAll(string json)
    {
        var record = new Progress();
        var before = JsonUtility.ToJson(record);
        try
        {
            JsonUtility.FromJsonOverwrite(json, record);
        }
        catch (JsonException)
        {
            Assert.Equal(before, JsonUtility.ToJson(record));
            return;
        }
        // What was read must write again: nothing the overwrite accepted leaves the record unsavable.
        JsonUtility.FromJsonOverwrite(JsonUtility.ToJson(record), new Progress());
    }

    [Fact]
    public void Damaged_record_text_overwrites_the_record_whole_or_is_refused_leaving_it_untouched()
        => DamagedJson.Sample(OverwritesWholeOrNotAtAll, iter: Iterations, threads: 1);

    [Fact]
    public void Any_text_overwrites_the_record_whole_or_is_refused_leaving_it_untouched()
        => Gen.String[Gen.Char["{}[]\":,0123456789.-eE truefalsnl\\u"], 0, 60].Sample(OverwritesWholeOrNotAtAll, iter: Iterations, threads: 1);
}
