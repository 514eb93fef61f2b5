namespace Rickety.Engine.UI;

/// <summary>How a canvas turns its reference resolution into a scale for the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area always fits; the canvas grows along the window's longer side.</summary>
    Expand,

    /// <summary>Blends between keeping the reference width (0) and the reference height (1), logarithmically.</summary>
    MatchWidthOrHeight,
}
