/*
 * Walks a canvas's active transforms in the painter's order, an element before its children, so a
 * later match overwrites an earlier one and the last one stands. Find starts the recursion; Visit
 * passes the group blocking state down by value and shares one result by reference. LocalPoint
 * takes the window point back through the inverse of the painter's matrix.
 */
using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>Finds the graphic drawn last (so on top) under a window point, honouring masks and raycast flags.</summary>
internal static class UiHitTest
{
    /// <summary><paramref name="point"/> is in window pixels with the origin at the top left.</summary>
    public static Graphic? Find(Canvas canvas, Vector2 point)
    {
        Graphic? best = null;
        Visit(canvas.transform, point, canvas.WorldToScreen, true, ref best);
        return best;
    }

    private static void Visit(Transform t, Vector2 point, Matrix3x2 worldToScreen, bool blocks, ref Graphic? best)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            // Groups are settled before the second loop, so one listed after a graphic still
            // governs it. A blocking group that ignores its parents turns hits back on beneath a
            // parent that switched them off.
            if (components[i] is CanvasGroup group && group.isActiveAndEnabled)
                blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }
        var haveMatrix = false;
        var local = Vector2.Zero;
        var inverted = true;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when blocks && g.raycastTarget && g.isActiveAndEnabled:
                    if (!haveMatrix)
                    {
                        haveMatrix = true;
                        inverted = LocalPoint(t, point, worldToScreen, out local);
                    }
                    if (inverted && g.IsRaycastLocationValid(local))
                        best = g;
                    break;
                case Mask m when m.isActiveAndEnabled && t is RectTransform rt:
                    // Leaving here skips the children and later components but keeps any hit
                    // already in best.
                    if (!UiPainter.ScreenBox(rt, UiPainter.ToScreen(t, worldToScreen)).Contains(point))
                        return;
                    break;
            }
        }
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], point, worldToScreen, blocks, ref best);
    }

    private static bool LocalPoint(Transform t, Vector2 point, Matrix3x2 worldToScreen, out Vector2 local)
    {
        local = default;
        // A transform scaled to zero has no inverse, so its graphics count as missed.
        if (!Matrix3x2.Invert(UiPainter.ToScreen(t, worldToScreen), out var inverse))
            return false;
        local = Vector2.Transform(point, inverse);
        return true;
    }
}
