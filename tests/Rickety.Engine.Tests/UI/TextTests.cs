using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

/// <summary>The headless backend measures every character as half the font size wide.</summary>
public sealed class TextTests
{
    private static Text Label(string value, float width, bool wrap = true)
    {
        var text = Box(Canvas().transform, "Label", 0, 0, width, 200).gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.wrap = wrap;
        text.text = value;
        return text;
    }

    [Theory]
    [InlineData("aaaa bbbb cccc", 1000, new[] { "aaaa bbbb cccc" })] // fits on one line
    [InlineData("aaaa bbbb cccc", 100, new[] { "aaaa bbbb", "cccc" })] // wraps at the last space that fits
    [InlineData("one<br>two", 1000, new[] { "one", "two" })] // a tag breaks the line
    [InlineData("one\ntwo<br>three", 1000, new[] { "one", "two", "three" })] // so does a new line
    [InlineData("unbreakable", 10, new[] { "unbreakable" })] // a word longer than the width stays whole
    public void Lines_wrap_and_break(string value, float width, string[] expected)
    {
        Text? text = null;
        using var fx = new EngineFixture(() => text = Label(value, width));
        Assert.Equal(expected, text!.lines);
    }

    [Fact]
    public void Measured_size_follows_the_lines()
    {
        Text? text = null;
        using var fx = new EngineFixture(() => text = Label("abcd<br>ab", 1000));
        Assert.Equal(4 * 10, text!.preferredWidth);
        Assert.Equal(2 * 20 * text.lineSpacing, text.preferredHeight, 3);
        text.text = "abcdefgh";
        Assert.Equal(8 * 10, text.preferredWidth);
    }

    [Fact]
    public void Without_wrapping_lines_run_past_the_edge()
    {
        Text? text = null;
        using var fx = new EngineFixture(() => text = Label("aaaa bbbb cccc", 50, wrap: false));
        Assert.Single(text!.lines);
    }
}
