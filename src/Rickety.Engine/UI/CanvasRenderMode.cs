namespace Rickety.Engine.UI;

/// <summary>Where a canvas's own transform lives: in window pixels, or in front of a camera in world units.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over every camera in window pixels; its transform lives in pixel space.</summary>
    ScreenSpaceOverlay,

    /// <summary>Still drawn over the cameras, but its transform is placed in front of a camera in world units, so code can read its edges in the world.</summary>
    ScreenSpaceCamera,
}
