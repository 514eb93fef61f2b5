namespace Rickety.Engine.UI;

/// <summary>
/// Clips everything below its element to its rectangle (the window-aligned box around it), for drawing
/// and for the pointer alike. Its own graphic draws unless <see cref="showMaskGraphic"/> is cleared.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn (it clips either way).</summary>
    public bool showMaskGraphic = true;

    /// <summary>The element's rectangle, which clips what lies below it.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);
}
