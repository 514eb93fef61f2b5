/*
 * Feeds generated text to the input script parser and checks properties that hold for whatever
 * comes in. One test mixes fragments and random characters and accepts either a script or an
 * InputScriptException. The other builds valid lines only and compares the script's last frame
 * with the lines it came from.
 */
using CsCheck;

namespace Rickety.Engine.Tests.Input;

public sealed class InputScriptPropertyTests
{
    // Pieces a script is made of, so random text often comes close to a real line and reaches every branch.
    private static readonly Gen<string> Token = Gen.OneOf(
        Gen.OneOf<string>("1", "0", "-1", "60", "2147483648", "0.5", "1e9", "NaN", "∞", "960,540", "1,", ",", "x,y", "#", "\n", "\r\n", "\t", " ", "\0"),
        Gen.OneOf<string>("Vertical", "Horizontal", "Gyro", "Space", "GamepadA", "Pointer", "PointerDown", "RightUp", "None", "A,B", "down", "up"),
        Gen.String[0, 12],
        Gen.Char.Select(c => c.ToString()));

    private static readonly Gen<string> Text = Token.Array[0, 60].Select(string.Concat);

    [Fact]
    public void Any_text_gives_a_script_or_a_clear_refusal()
    {
        Text.Sample(text =>
        {
            try
            {
                // Only InputScriptException is caught, so another exception type escapes the
                // lambda and fails the sample.
                var script = InputScript.Parse(text, "fuzz.txt");
                Assert.True(script.LastFrame >= 0);
            }
            catch (InputScriptException e)
            {
                Assert.StartsWith("fuzz.txt", e.Message, StringComparison.Ordinal);
                // A refusal quotes at most a short piece of what it was given.
                Assert.True(e.Message.Length < 200, e.Message);
            }
        }, iter: 20_000);
    }

    [Fact]
    public void Well_formed_lines_are_always_accepted_in_frame_order()
    {
        var line = Gen.Select(Gen.Int[1, 100_000], Gen.OneOf<string>("Vertical", "Horizontal"), Gen.Float[-1, 1],
            (frame, axis, value) => (frame, text: $"{frame} {axis} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        // The frames come unsorted and may repeat, so LastFrame has to be the highest frame, not
        // that of the last line: frames 7, 90, 12 give 90.
        line.Array[1, 40].Sample(lines =>
            Assert.Equal(lines.Max(l => l.frame), InputScript.Parse(string.Join('\n', lines.Select(l => l.text))).LastFrame));
    }
}
