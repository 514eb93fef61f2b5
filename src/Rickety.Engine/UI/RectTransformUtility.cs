using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>Conversions between window points and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A window point (pixels, origin bottom left) in the local units of <paramref name="rect"/>; false outside any canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var canvas = rect.GetComponentInParent<Canvas>();
        if (canvas is null)
            return false;
        var toScreen = UiPainter.ToScreen(rect, canvas.WorldToScreen);
        if (!Matrix3x2.Invert(toScreen, out var inverse))
            return false;
        localPoint = Vector2.Transform(new Vector2(screenPoint.X, canvas.ScreenSize.Y - screenPoint.Y), inverse);
        return true;
    }

    /// <summary>Whether a window point (pixels, origin bottom left) falls inside <paramref name="rect"/>.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);
}
