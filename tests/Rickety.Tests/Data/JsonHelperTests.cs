/*
 * Pins the exact JSON text of two array helpers, one writing bare arrays and the other wrapping
 * them in an object with an "array" field, along with quote unescaping and the copying of fields
 * by name.
 */
using System.Numerics;
using ProjExtension;
using Rickety.Data;

namespace Rickety.Tests.Data;

public class JsonHelperTests
{
    /// <summary>
    /// Shares speed and label with Target, while extra exists only here and untouched only there,
    /// so the copy has to pass over fields without a partner on either side.
    /// </summary>
    private sealed class Source
    {
        public int speed = 4;
        public string label = "fan";
        public bool extra = true;
    }

    private sealed class Target
    {
        public int speed = -1;
        public string label = "";
        public float untouched = 2.5f;
    }

    [Fact]
    public void Arrays_travel_as_bare_json_arrays()
    {
        Vector2[] path = [new(1, 2), new(-0.5f, 3)];

        var json = JsonHelper.arrayToJson(path);

        // The keys are lower-case x and y although the fields of Vector2 are X and Y, and whole
        // numbers carry no decimal point.
        Assert.Equal("[{\"x\":1,\"y\":2},{\"x\":-0.5,\"y\":3}]", json);
        Assert.Equal(path, JsonHelper.jsonToArray<Vector2>(json));
    }

    [Fact]
    public void An_empty_array_is_brackets_both_ways()
    {
        Assert.Equal("[]", JsonHelper.arrayToJson(Array.Empty<Vector2>()));
        Assert.Empty(JsonHelper.jsonToArray<Vector2>("[]"));
    }

    /// <summary>
    /// The doubled backslashes are C# escapes: the last input is the four characters \n\" and only
    /// the backslash before the quote goes.
    /// </summary>
    [Theory]
    [InlineData("{\\\"a\\\":1}", "{\"a\":1}")] // escaped quotes become plain
    [InlineData("a\\\\b", "a\\\\b")] // other escapes stay
    [InlineData("\\n\\\"", "\\n\"")]
    public void FixJson_unescapes_quotes_only(string json, string expected) => Assert.Equal(expected, JsonHelper.FixJson(json));

    [Fact]
    public void The_general_helpers_use_the_wrapper_form()
    {
        int[] values = [3, 1, 2];

        var wrapped = PEJsonHelper.arrayToJson(values);

        Assert.Equal("{\"array\":[3,1,2]}", wrapped);
        Assert.Equal(values, PEJsonHelper.getJsonArrayWrapper<int>(wrapped));
        // This reader takes the bare array, while the one above takes the wrapped form.
        Assert.Equal(values, PEJsonHelper.getJsonArray<int>("[3,1,2]"));
    }

    [Fact]
    public void StructSetToClass_copies_fields_by_name()
    {
        var target = new Target();

        PExtension.StructSetToClass(new Source(), target);

        Assert.Equal((4, "fan", 2.5f), (target.speed, target.label, target.untouched));
    }

    [Fact]
    public void ArrayStructSetToClass_copies_nothing()
    {
        int[] target = [0];

        PExtension.ArrayStructSetToClass([5], target);

        Assert.Equal([0], target);
    }
}
