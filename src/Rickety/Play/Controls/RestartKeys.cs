using Rickety.Engine;

namespace Rickety.Play.Controls;

/// <summary>The keys that start the play of the level again at once: R or Backspace, a gamepad's Y or Back.</summary>
public static class RestartKeys
{
    /// <summary>Whether a restart key went down this frame.</summary>
    public static bool Pressed => Input.GetKeyDown(Key.R) || Input.GetKeyDown(Key.Backspace)
        || Input.GetKeyDown(Key.GamepadY) || Input.GetKeyDown(Key.GamepadBack);
}
