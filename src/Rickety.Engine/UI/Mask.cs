namespace Rickety.Engine.UI;

/// <summary>
/// Clips everything below its element to its rectangle (the window-aligned box around it), for drawing
/// and for the pointer alike. Its own graphic draws unless <see cref="showMaskGraphic"/> is cleared.
/// </summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => UiObjects.RectOf(gameObject);
}
