namespace Rickety.Engine.Platform;

/// <summary>
/// The keys the platform screens answer: Escape or a gamepad's B cancels or closes, Enter or A confirms.
/// The press that opened a screen (the game's own Enter on a Buy button, say) never also answers it.
/// </summary>
internal static class OverlayKeys
{
    /// <summary>Whether a cancel key went down this frame, a frame after <paramref name="openedFrame"/>.</summary>
    public static bool Cancel(EngineRuntime runtime, int openedFrame)
        => runtime.Clock.FrameCount != openedFrame && (runtime.Input.KeyDown(Key.Escape) || runtime.Input.KeyDown(Key.GamepadB));

    /// <summary>Whether a confirming key went down this frame, a frame after <paramref name="openedFrame"/>.</summary>
    public static bool Confirm(EngineRuntime runtime, int openedFrame)
        => runtime.Clock.FrameCount != openedFrame && (runtime.Input.KeyDown(Key.Enter) || runtime.Input.KeyDown(Key.GamepadA));
}
