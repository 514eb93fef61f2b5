using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Changes_apply_at_their_frame_and_hold()
    {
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
    [InlineData("1 Vertical", "expected 'FRAME CONTROL VALUE'")]
    [InlineData("0 Vertical 1", "not a whole number from 1 up")]
    [InlineData("x Vertical 1", "not a whole number from 1 up")]
    [InlineData("1 Vertical 2", "outside")]
    [InlineData("1 Sideways 1", "unknown control 'Sideways'")]
    [InlineData("1 Space maybe", "must be 1 (down) or 0 (up)")]
    [InlineData("1 PointerDown 10;20", "not a canvas point")]
    public void Malformed_lines_name_the_line_and_the_fault(string line, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# header\n" + line, "run.txt"));
        Assert.StartsWith("run.txt:2: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    private sealed class Probe : Component
    {
        public Action? onUpdate;

        protected internal override void Update() => onUpdate?.Invoke();
    }
}
