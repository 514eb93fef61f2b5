using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Map;

/// <summary>
/// Leaves out of the drawing what a scrolled view does not show: each child of the holders is faded to
/// nothing (its canvas group) while its box, widened by a margin for what sticks out of it, lies outside the
/// view. The whole long map then costs what one screen of it costs.
/// </summary>
public class ScrollCulling : Component
{
    public RectTransform? view;
    public Transform[] holders = [];

    /// <summary>Canvas units around each child that still count as it: its stars and marker stand outside its box.</summary>
    public float margin = 200;

    protected override void LateUpdate()
    {
        if (view is null)
            return;
        var seen = view.rect;
        foreach (var holder in holders)
        {
            if (holder == null)
                continue;
            for (var i = 0; i < holder.childCount; i++)
            {
                if (holder.GetChild(i) is RectTransform child && child.GetComponent<CanvasGroup>() is { } group)
                    group.alpha = InView(child, seen) ? 1 : 0;
            }
        }
    }

    private bool InView(RectTransform child, Rect seen)
    {
        var r = child.rect;
        var a = view!.InverseTransformPoint(child.TransformPoint(new Vector3(r.min, 0)));
        var b = view.InverseTransformPoint(child.TransformPoint(new Vector3(r.max, 0)));
        return MathF.Max(a.X, b.X) + margin >= seen.x && MathF.Min(a.X, b.X) - margin <= seen.xMax
            && MathF.Max(a.Y, b.Y) + margin >= seen.y && MathF.Min(a.Y, b.Y) - margin <= seen.yMax;
    }
}
