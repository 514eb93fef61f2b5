using Rickety.Data.Bindings;

namespace Rickety.Play.Controls;

/// <summary>The keys that start the play of the level again at once: the restart binding (R, Backspace, a gamepad's Y or Back by default).</summary>
public static class RestartKeys
{
    /// <summary>Whether a restart key went down this frame.</summary>
    public static bool Pressed => ControlBindings.Pressed(ControlAction.Restart);
}
