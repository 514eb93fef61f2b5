using System.Numerics;

namespace Rickety.Testing;

/// <summary>Drives the pointer of a headless engine a frame at a time, as a player's mouse would (screen pixels, origin bottom left).</summary>
public static class PointerDriving
{
    public static void MoveTo(this HeadlessFixture fx, float x, float y)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Frame();
    }

    public static void Press(this HeadlessFixture fx, float x, float y, int button = 0)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Runtime.Input.SetButton(button, true);
        fx.Frame();
    }

    public static void Release(this HeadlessFixture fx, float x, float y, int button = 0)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Runtime.Input.SetButton(button, false);
        fx.Frame();
    }

    public static void Click(this HeadlessFixture fx, float x, float y, int button = 0)
    {
        fx.Press(x, y, button);
        fx.Release(x, y, button);
    }

    /// <summary>Turns the mouse wheel over (x, y) by <paramref name="steps"/> notches for one frame; positive turns it away from the player.</summary>
    public static void Wheel(this HeadlessFixture fx, float x, float y, float steps)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Runtime.Input.ScrollDelta = new Vector2(0, steps);
        fx.Frame();
    }
}
