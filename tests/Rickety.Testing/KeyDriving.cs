using Rickety.Engine;

namespace Rickety.Testing;

/// <summary>Drives the keys (and a gamepad's buttons, which are keys too) of a headless engine a frame at a time, as a player would.</summary>
public static class KeyDriving
{
    /// <summary>Holds the key down from the next frame on, and runs that frame.</summary>
    public static void PressKey(this HeadlessFixture fx, Key key)
    {
        fx.Runtime.Input.SetKey(key, true);
        fx.Frame();
    }

    /// <summary>Lets the key go, and runs the frame.</summary>
    public static void ReleaseKey(this HeadlessFixture fx, Key key)
    {
        fx.Runtime.Input.SetKey(key, false);
        fx.Frame();
    }

    /// <summary>Down for one frame, up the next.</summary>
    public static void TapKey(this HeadlessFixture fx, Key key)
    {
        fx.PressKey(key);
        fx.ReleaseKey(key);
    }
}
