using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>The arithmetic of fitting a reference resolution to a window, shared by canvases and scripted input.</summary>
public static class CanvasScaling
{
    /// <summary>The reference resolution interfaces are laid out at: 1920 × 1080 canvas units.</summary>
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>Window pixels per canvas unit.</summary>
    public static float ScaleFactor(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
            return 1;
        var sx = screen.X / reference.X;
        var sy = screen.Y / reference.Y;
        if (mode == CanvasScaleMode.Expand)
            return MathF.Min(sx, sy);
        var t = Math.Clamp(match, 0, 1);
        return MathF.Pow(2, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), t));
    }

    /// <summary>
    /// A point of the reference area (origin bottom left, y up) to window pixels (origin bottom left): the
    /// reference area sits centred in the window, as a default canvas lays it out.
    /// </summary>
    public static Vector2 ReferenceToScreen(Vector2 point, Vector2 screen)
    {
        var s = ScaleFactor(screen, Reference, CanvasScaleMode.Expand, 0);
        return screen / 2 + (point - Reference / 2) * s;
    }

    /// <summary>Window pixels (origin bottom left) to the reference area's units: the inverse of <see cref="ReferenceToScreen"/>.</summary>
    public static Vector2 ScreenToReference(Vector2 point, Vector2 screen)
    {
        var s = ScaleFactor(screen, Reference, CanvasScaleMode.Expand, 0);
        return s > 0 ? Reference / 2 + (point - screen / 2) / s : point;
    }
}
