/*
 * Pins down the JSON that `JsonUtility` writes and how it reads it back, either into a new object
 * or over an existing one. Small private types supply the fields, and their initial values matter
 * because the assertions compare against them. The tests separate three situations that are easy
 * to confuse: a key that is absent, a key that is null, and a value of the wrong shape. An
 * overwrite that fails must leave its target as it was.
 */
using System.Numerics;
using System.Text.Json;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public class JsonUtilityTests
{
    private enum Kind
    {
        Plain,
        Fancy,
    }

    /// <summary>
    /// Private fields marked for storage appear under their exact names, underscore included. As a
    /// struct it compares by value, which lets the tests use `Assert.Equal` on whole entries.
    /// </summary>
    private struct Entry
    {
        [SerializeField] private int _count;
        [SerializeField] private bool _done;

        public Entry(int count, bool done)
        {
            _count = count;
            _done = done;
        }

        public readonly int Count => _count;

        public readonly bool Done => _done;
    }

    private class BaseRecord
    {
        public int baseValue = 1;
    }

    /// <summary>
    /// Mixes stored fields with ones that must be left out. Public instance fields and marked
    /// private ones are stored; `cache`, `_notStored` and the constant are not. Adding, renaming or
    /// reordering a stored field changes the exact text expected by the first test.
    /// </summary>
    private sealed class Record : BaseRecord
    {
        [SerializeField] private string title = "shipped";
        public int gold = 10;
        [SerializeField] private Vector2 spawn = new(1.5f, -2);
        public Vector3 offset = new(1, 2, 3);
        public Quaternion turn = Quaternion.Identity;
        public Kind kind = Kind.Fancy;
        public float time = 50.01f;
        public string? note = null;
        public Entry[] entries = [new(1, true), new(2, false)];
        public List<string> tags = ["a"];
        public Drawing.Sprite? picture = null;
        public GameObject? template;
        [NonSerialized] public int cache = 7;
        private int _notStored = 3;
        public const int Constant = 4;

        public string Title => title;

        public Vector2 Spawn => spawn;

        public int NotStored => _notStored;
    }

    /// <summary>
    /// Besides the order, this fixes several conversions: the enum becomes its number, a null
    /// string becomes an empty one, and null asset references become objects with an empty name.
    /// The float is written as 50.01, without the extra digits a conversion to double would show.
    /// </summary>
    [Fact]
    public void Writes_stored_fields_in_declaration_order_base_first()
    {
        var json = JsonUtility.ToJson(new Record());

        Assert.Equal(
            "{\"baseValue\":1,\"title\":\"shipped\",\"gold\":10,\"spawn\":{\"x\":1.5,\"y\":-2},\"offset\":{\"x\":1,\"y\":2,\"z\":3},"
            + "\"turn\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"kind\":1,\"time\":50.01,\"note\":\"\","
            + "\"entries\":[{\"_count\":1,\"_done\":true},{\"_count\":2,\"_done\":false}],\"tags\":[\"a\"],"
            + "\"picture\":{\"asset\":\"\"},\"template\":{\"asset\":\"\"}}",
            json);
    }

    [Fact]
    public void Null_collections_are_written_empty()
    {
        var json = JsonUtility.ToJson(new Record { entries = null!, tags = null! });

        Assert.Contains("\"entries\":[],\"tags\":[]", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Round_trips_through_a_new_record()
    {
        var saved = new Record { gold = 99, kind = Kind.Plain, entries = [new(5, true)] };

        var copy = JsonUtility.FromJson<Record>(JsonUtility.ToJson(saved));

        // `Record` has no value equality, so the two are compared through their JSON. The saved
        // values differ from the initial ones, so a field lost in reading would show.
        Assert.Equal(JsonUtility.ToJson(saved), JsonUtility.ToJson(copy));
        Assert.Equal(new Entry(5, true), Assert.Single(copy.entries));
    }

    /// <summary>
    /// Keeping missing values applies to the record's own fields, not inside nested values. The new
    /// entry has `_done` false although the old first entry had true, and `spawn` becomes (0, 4),
    /// losing its old x of 1.5.
    /// </summary>
    [Fact]
    public void Overwrite_keeps_missing_keys_ignores_unknown_ones_and_replaces_arrays_whole()
    {
        var record = new Record { gold = 10 };

        JsonUtility.FromJsonOverwrite("{\"title\":\"saved\",\"entries\":[{\"_count\":9}],\"retired\":{\"deep\":[1,2]},\"spawn\":{\"y\":4}}", record);

        Assert.Equal("saved", record.Title);
        Assert.Equal(10, record.gold);
        Assert.Equal(new Entry(9, false), Assert.Single(record.entries));
        Assert.Equal(new Vector2(0, 4), record.Spawn);
        Assert.Equal(["a"], record.tags);
    }

    /// <summary>
    /// Most rows put a valid `gold` of 5 before the faulty part. The record starts with 10, so a
    /// reader that assigned fields as it went would leave 5 behind and fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\":5,\"title\":7}")] // a number where a string belongs
    [InlineData("{\"gold\":5,\"entries\":{\"_count\":1}}")] // an object where an array belongs
    [InlineData("{\"gold\":5,\"kind\":\"Plain\"}")] // an enum by name
    [InlineData("{\"gold\":5.5}")] // a fraction for an integer
    [InlineData("{\"gold\":5,\"spawn\":null}")] // null for a vector
    [InlineData("{\"gold\":5} trailing")] // text after the object
    [InlineData("{\"gold\":5,")] // cut short
    [InlineData("[{\"gold\":5}]")] // not an object
    [InlineData("")] // nothing
    public void A_failed_overwrite_changes_nothing(string json)
    {
        var record = new Record();
        var before = JsonUtility.ToJson(record);

        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJsonOverwrite(json, record));

        Assert.Equal(before, JsonUtility.ToJson(record));
    }

    /// <summary>
    /// An explicit null differs from a missing key: it clears the field to an empty string or
    /// collection, where a missing key would keep the old value.
    /// </summary>
    [Fact]
    public void Null_strings_and_collections_read_as_empty()
    {
        var record = new Record();

        JsonUtility.FromJsonOverwrite("{\"title\":null,\"entries\":null,\"tags\":null}", record);

        Assert.Equal("", record.Title);
        Assert.Empty(record.entries);
        Assert.Empty(record.tags);
    }

    [Fact]
    public void Asset_references_are_named_but_never_read_back()
    {
        var template = GameObject.CreateTemplate("Bike");
        var record = new Record { template = template };
        Assert.Contains("\"template\":{\"asset\":\"Bike\"}", JsonUtility.ToJson(record), StringComparison.Ordinal);

        // Neither a different asset name nor a null changes the reference; the record keeps the
        // very same object.
        JsonUtility.FromJsonOverwrite("{\"template\":{\"asset\":\"Other\"},\"picture\":null}", record);

        Assert.Same(template, record.template);
    }

    private sealed class Listening : System.Text.Json.Serialization.IJsonOnDeserializing, System.Text.Json.Serialization.IJsonOnDeserialized
    {
        public int value = 1;
        public List<string> heard = [];

        public void OnDeserializing() => heard.Add($"before {value}");

        public void OnDeserialized() => heard.Add($"after {value}");
    }

    [Fact]
    public void An_overwritten_record_hears_the_deserializing_callbacks_around_the_change()
    {
        var record = new Listening();

        JsonUtility.FromJsonOverwrite("{\"value\":2}", record);
        // The failed call adds nothing to `heard`, not even "before 2", so the text must be found
        // valid before the first callback is made.
        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJsonOverwrite("{\"value\":\"x\"}", record));

        Assert.Equal(["before 1", "after 2"], record.heard);
    }

    private sealed class Holder
    {
        public BaseRecord inner = new() { baseValue = 5 };
        public List<BaseRecord> many = [new()];
        public BaseRecord[] more = [];
        public List<string?> words = [];
    }

    /// <summary>
    /// The replacement takes its value from `BaseRecord`, which starts at 1, not from the 5 that
    /// `Holder` assigns. A null inside a list of strings stays null, unlike a null string field,
    /// which reads as empty.
    /// </summary>
    [Fact]
    public void A_null_record_is_written_and_read_as_a_new_one()
    {
        var holder = new Holder { inner = null! };
        Assert.Equal("{\"inner\":{\"baseValue\":1},\"many\":[{\"baseValue\":1}],\"more\":[],\"words\":[]}", JsonUtility.ToJson(holder));

        JsonUtility.FromJsonOverwrite("{\"inner\":null,\"words\":[null]}", holder);

        Assert.Equal(1, holder.inner.baseValue);
        Assert.Equal([null], holder.words);
    }

    /// <summary>
    /// A null element is refused, although a null record in a plain field is accepted. In the first
    /// row a good record precedes the hole, and the old list must survive with its single value of
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("{\"many\":[{\"baseValue\":2},null]}")] // a hole in a list of records at the top
    [InlineData("{\"more\":[null]}")] // a hole in an array of records at the top
    public void A_collection_of_records_with_a_hole_is_rejected_whole(string json)
    {
        var holder = new Holder();

        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJsonOverwrite(json, holder));

        Assert.Equal(1, Assert.Single(holder.many).baseValue);
    }

    private sealed class Outer
    {
        public Holder holder = new();
    }

    /// <summary>
    /// Here the null sits in a list inside a nested record, so the check has to reach below the top
    /// level.
    /// </summary>
    [Fact]
    public void A_hole_deeper_down_is_rejected_too()
        => Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJson<Outer>("{\"holder\":{\"many\":[null]}}"));

    [Fact]
    public void Unstored_fields_are_left_alone()
    {
        // Set to 1 so that it differs from both the initial 7 and the 50 in the JSON; either a
        // reset or a read would be noticed.
        var record = new Record { cache = 1 };

        JsonUtility.FromJsonOverwrite("{\"cache\":50,\"_notStored\":60,\"Constant\":70}", record);

        Assert.Equal(1, record.cache);
        Assert.Equal(3, record.NotStored);
    }
}
