/*
 * Checks the input script from its text to what game code reads through Engine.Input. Parsed
 * scripts are handed to an EngineFixture, and a Probe component records the input during its own
 * Update, once a frame. Some tests set the runtime's input state directly instead, to try the axis
 * rules without a script. The rest feed Parse and Load bad lines and unusual files, and check both
 * the refusal and the wording of its message.
 */
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Changes_apply_at_their_frame_and_hold()
    {
        // Frame 4 is listed before frame 3 on purpose: changes apply by frame number, not by their
        // place in the text.
        var script = InputScript.Parse("""
            # drive, then tap
            2 Vertical 1
            4 Vertical 0
            3 Space 1
            5 PointerDown 960,540
            6 PointerUp 960,540
            """);
        using var fx = new EngineFixture(input: script);
        var seen = new List<(float, bool, bool)>();
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.onUpdate = () => seen.Add((Engine.Input.GetAxisRaw("Vertical"), Engine.Input.GetKeyDown(Key.Space), Engine.Input.GetMouseButtonDown(0)));
        fx.Frames(6);
        // One entry a frame, from frame 1. Vertical holds 1 through frames 2 and 3 until frame 4
        // clears it. Space is not let go again, yet its down edge shows in frame 3 alone, and the
        // pointer's in frame 5 alone.
        Assert.Equal([(0f, false, false), (1f, false, false), (1f, true, false), (0f, false, false), (0f, false, true), (0f, false, false)], seen);
        Assert.Equal(new System.Numerics.Vector2(960, 540), Engine.Input.mousePosition);
    }

    [Theory]
    [InlineData("GamepadA", Key.GamepadA)]
    [InlineData("GamepadStart", Key.GamepadStart)]
    [InlineData("gamepadleftshoulder", Key.GamepadLeftShoulder)] // names are read without regard to case
    public void A_script_presses_a_gamepads_buttons_as_keys(string control, Key key)
    {
        using var fx = new EngineFixture(input: InputScript.Parse($"2 {control} 1\n3 {control} 0"));
        var seen = new List<(bool Down, bool Held)>();
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.onUpdate = () => seen.Add((Engine.Input.GetKeyDown(key), Engine.Input.GetKey(key)));
        fx.Frames(3);
        // The press at frame 2 gives both the edge and the held state, and the release at frame 3
        // clears both within that same frame.
        Assert.Equal([(false, false), (true, true), (false, false)], seen);
    }

    [Theory]
    [InlineData(Key.GamepadRight, 1, 0)]
    [InlineData(Key.GamepadLeft, -1, 0)]
    [InlineData(Key.GamepadUp, 0, 1)] // the d-pad drives as the arrows do
    [InlineData(Key.GamepadDown, 0, -1)]
    [InlineData(Key.GamepadA, 0, 0)]
    public void The_d_pad_moves_the_axes(Key key, float horizontal, float vertical)
    {
        using var fx = new EngineFixture();
        fx.Runtime.Input.SetKey(key, true);
        var seen = (0f, 0f);
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.onUpdate = () => seen = (Engine.Input.GetAxisRaw("Horizontal"), Engine.Input.GetAxisRaw("Vertical"));
        fx.Frame();
        Assert.Equal((horizontal, vertical), seen);
    }

    [Theory]
    [InlineData(Key.Space, 0f, 0f, 1f)] // a named positive key
    [InlineData(Key.F, 0f, 0f, -1f)] // a named negative key
    [InlineData(Key.Up, 0f, 0f, 0f)] // a fixed key the caller did not name
    [InlineData(Key.None, 0.6f, 0f, 0.6f)] // the stick still adds
    [InlineData(Key.None, 0.1f, 0f, 0f)] // ... past its dead zone
    [InlineData(Key.Space, 0.6f, 0f, 1f)] // and all of it stays within −1..1
    [InlineData(Key.None, 0f, -0.5f, -0.5f)] // as does the script's axis
    public void An_axis_read_through_named_keys_answers_only_those_keys(Key held, float stick, float scripted, float expected)
    {
        using var fx = new EngineFixture();
        // For Key.None the second argument is false, so those rows run with no key held and show
        // the stick or the script alone.
        fx.Runtime.Input.SetKey(held, held != Key.None);
        fx.Runtime.Input.LeftStick = new System.Numerics.Vector2(0, stick);
        fx.Runtime.Input.ScriptedVertical = scripted;
        // Starting from NaN makes the test fail if the probe does not run. A start of 0 would let
        // the rows that expect 0 pass unnoticed.
        var seen = float.NaN;
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.onUpdate = () => seen = Engine.Input.GetAxisRaw("Vertical", [Key.Space], [Key.F]);
        fx.Frame();
        Assert.Equal(expected, seen, 5);
    }

    [Theory]
    [InlineData("1 Vertical", "expected 'FRAME CONTROL VALUE'")]
    [InlineData("0 Vertical 1", "not a whole number from 1 up")]
    [InlineData("x Vertical 1", "not a whole number from 1 up")]
    [InlineData("1 Vertical 2", "outside")]
    [InlineData("1 Sideways 1", "unknown control 'Sideways'")]
    [InlineData("1 Space maybe", "must be 1 (down) or 0 (up)")]
    [InlineData("1 PointerDown 10;20", "not a canvas point")]
    public void Malformed_lines_name_the_line_and_the_fault(string line, string message)
    {
        // The header puts the faulty line second, so the expected prefix "run.txt:2: " also shows
        // that comment lines are counted.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# header\n" + line, "run.txt"));
        Assert.StartsWith("run.txt:2: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("folder", "is a folder")]
    [InlineData("/dev/zero", "not an ordinary file")] // endless: never read into memory
    [InlineData("fifo", "not an ordinary file")]      // a pipe without a writer: opening it would block for ever
    [InlineData("missing", "there is no input file")]
    [InlineData("huge", "larger than 1 MB")]
    [InlineData("binary", "not a text file")]
    [InlineData("invalid-utf8", "not a text file")]
    public void Only_an_ordinary_text_file_of_bounded_size_is_read(string what, string message)
    {
        Skip.If(OperatingSystem.IsWindows() && what is "/dev/zero" or "fifo", "no devices or pipes by path");
        var dir = Directory.CreateTempSubdirectory("rickety-script-").FullName;
        try
        {
            // The device is used at its own path. The other names lie in the temporary folder, and
            // "missing" has no case below, so nothing is created for it.
            var path = what == "/dev/zero" ? what : Path.Combine(dir, what);
            switch (what)
            {
                case "folder": Directory.CreateDirectory(path); break;
                case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
                // The repeated line is 13 bytes long. The division rounds down, so one line more
                // takes the file past the limit, by 13 bytes at most.
                case "huge": File.WriteAllText(path, string.Concat(Enumerable.Repeat("1 Vertical 1\n", InputScript.MaxFileBytes / 13 + 1))); break;
                // The letters at the end are what the last assertion searches for, so a message
                // that quoted the file's content would fail the test.
                case "binary": File.WriteAllBytes(path, [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0, (byte)'S', (byte)'E', (byte)'C', (byte)'R', (byte)'E', (byte)'T']); break;
                // The bytes 0xFF and 0xFE do not occur in valid UTF-8, so decoding has to fail
                // although the rest is plain text.
                case "invalid-utf8": File.WriteAllBytes(path, [(byte)'1', (byte)' ', 0xFF, 0xFE, (byte)' ', (byte)'1']); break;
            }
            // Loading runs on another thread, so an open or read that blocks ends as a failed
            // assertion after a minute rather than stalling the whole test run.
            var load = Task.Run(() => Assert.Throws<InputScriptException>(() => InputScript.Load(path)));
            Assert.True(load.Wait(TimeSpan.FromMinutes(1)), "loading the script hung");
            var e = load.Result;
            Assert.Contains(message, e.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("SECRET", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_script_of_exactly_the_size_limit_is_read()
    {
        var path = Path.GetTempFileName();
        try
        {
            const string line = "1 Vertical 1\n";
            // The hashes fill what the first line and the final newline leave over, so the file
            // has exactly MaxFileBytes bytes: each character is ASCII, and WriteAllText adds no
            // byte order mark.
            var comment = new string('#', InputScript.MaxFileBytes - line.Length - 1) + "\n";
            File.WriteAllText(path, line + comment);
            Assert.Equal(1, InputScript.Load(path).LastFrame);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("1 Vertical 1 " + "x", "found '1 Vertical 1 x'")]
    [InlineData("1 Vertical 1 0123456789012345678901234567890123456789TAIL", "…'")] // a long line is quoted only in part
    [InlineData("1 A,B 1", "unknown control 'A,B'")]  // one key per line, not a combination of names
    [InlineData("1 65 1", "unknown control '65'")]    // nor a key number
    public void Messages_quote_the_offending_text_briefly(string line, string quoted)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(line, "run.txt"));
        Assert.Contains(quoted, e.Message, StringComparison.Ordinal);
        // TAIL ends the long row's text, so finding it would mean the line was quoted whole.
        Assert.DoesNotContain("TAIL", e.Message, StringComparison.Ordinal);
    }

    private sealed class Probe : Component
    {
        public Action? onUpdate;

        /// <summary>
        /// The delegate is attached after AddComponent, so it may still be null here, and then the
        /// update does nothing.
        /// </summary>
        protected internal override void Update() => onUpdate?.Invoke();
    }
}
