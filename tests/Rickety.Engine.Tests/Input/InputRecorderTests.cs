using System.Numerics;
using Rickety.Engine;

namespace Rickety.Engine.Tests.Input;

/// <summary>What the recorder writes, a script plays back: the same game input frame by frame.</summary>
public sealed class InputRecorderTests
{
    private static readonly Vector2 Screen = new(1920, 1080);

    [Theory]
    // one frame's input a step: keys held, the axes (stick + script), gyro, pointer "x,y" and the left button
    [InlineData("Up|0|0|0|-|0", "Up|0|0|0|-|0", "|0|0|0|-|0")] // a key down, held, let go
    [InlineData("|0.5|0|0|-|0", "|0.1|0|0|-|0", "|-0.75|1|0|-|0")] // a stick inside its dead zone gives nothing
    [InlineData("|0|0|0.3|-|0", "|0|0|0.31|-|0", "|0|0|0|-|0")] // the gyro rate as it changes
    [InlineData("|0|0|0|100,200|0", "|0|0|0|100,200|1", "|0|0|0|300,250.5|1", "|0|0|0|300,250.5|0")] // a press, a drag, a release
    [InlineData("R,Backspace|0|0|0|-|0", "GamepadY|0|-0.3|0|-|0")]
    public void A_recording_plays_back_what_was_recorded(params string[] frames)
    {
        var recorder = new InputRecorder();
        var live = new InputState();
        var expected = new List<string>();
        foreach (var frame in frames)
        {
            Fill(live, frame);
            recorder.Capture(live, Screen);
            expected.Add(Seen(live, stick: true));
            live.EndFrame();
        }

        var script = InputScript.Parse(recorder.Script);
        var played = new InputState();
        for (var f = 1; f <= frames.Length; f++)
        {
            script.Poll(played, f);
            Assert.Equal(expected[f - 1], Seen(played, stick: false));
            played.EndFrame();
        }
        Assert.Equal(frames.Length, recorder.Frames);
    }

    [Fact]
    public void A_key_already_down_when_recording_starts_is_noted_as_held()
    {
        var state = new InputState();
        state.SetKey(Key.Up, true);
        state.EndFrame();
        state.SetKey(Key.R, true);
        var recorder = new InputRecorder();
        recorder.Capture(state, Screen);
        Assert.Equal([Key.Up], recorder.HeldBefore);
    }

    [Fact]
    public void A_script_moved_to_a_later_first_frame_applies_nothing_before_it()
    {
        var script = InputScript.Parse("1 Vertical 1\n3 Vertical 0");
        script.FirstFrame = 10;
        var state = new InputState();
        script.Poll(state, 9);
        Assert.Equal(0, state.ScriptedVertical);
        script.Poll(state, 10);
        Assert.Equal(1, state.ScriptedVertical);
        script.Poll(state, 12);
        Assert.Equal(0, state.ScriptedVertical);
    }

    /// <summary>keys|stick x|stick y|gyro y|pointer|left button.</summary>
    private static void Fill(InputState state, string frame)
    {
        var p = frame.Split('|');
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            state.SetKey(key, false);
        foreach (var key in p[0].Split(',', StringSplitOptions.RemoveEmptyEntries))
            state.SetKey(Enum.Parse<Key>(key), true);
        state.LeftStick = new Vector2(F(p[1]), F(p[2]));
        state.GyroAvailable = true;
        state.GyroRotationRate = new Vector3(0, F(p[3]), 0);
        if (p[4] != "-")
            state.PointerPosition = new Vector2(F(p[4].Split(',')[0]), F(p[4].Split(',')[1]));
        state.SetButton(0, p[5] == "1");
    }

    /// <summary>What the game reads of a frame: keys and their edges, the axes, gyro, pointer and button.</summary>
    private static string Seen(InputState s, bool stick)
    {
        static float Dead(float v) => MathF.Abs(v) < 0.2f ? 0 : v;
        var keys = string.Join(",", Enum.GetValues<Key>().Where(k => k != Key.None && s.Key(k)).Select(k => k + (s.KeyDown(k) ? "!" : "")));
        var h = stick ? Dead(s.LeftStick.X) + s.ScriptedHorizontal : s.ScriptedHorizontal;
        var v = stick ? Dead(s.LeftStick.Y) + s.ScriptedVertical : s.ScriptedVertical;
        return $"{keys}|{h}|{v}|{s.GyroRotationRate.Y}|{s.PointerPosition}|{s.Button(0)}{s.ButtonDown(0)}{s.ButtonUp(0)}";
    }

    private static float F(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
