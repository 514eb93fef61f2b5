using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Character;

/// <summary>
/// The geometry of a strip of entries between two spacers. The strip is placed by its left edge from the
/// centre of its view, so an entry sits under the centre when the strip's x is minus the entry's own centre.
/// Each entry is measured as (that x, its width).
/// </summary>
public static class StripItems
{
    /// <summary>Measures every child of <paramref name="content"/> but the first and the last, in child order.</summary>
    public static void Measure(RectTransform content, List<Vector2> items)
    {
        items.Clear();
        var children = content.Children;
        for (var i = 1; i < children.Count - 1; i++)
        {
            // A child that is no interface element counts as a point, so entry i stays child i + 1.
            var entry = children[i] as RectTransform;
            var width = entry?.Size.X ?? 0;
            var centre = children[i].localPosition.X + (0.5f - (entry?.pivot.X ?? 0.5f)) * width;
            items.Add(new Vector2(-centre, width));
        }
    }

    /// <summary>The first entry that spans the view's centre with the strip at <paramref name="stripX"/>, or −1.</summary>
    public static int IndexAt(List<Vector2> items, float stripX)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var half = items[i].Y * 0.5f;
            if (items[i].X - half <= stripX && stripX <= items[i].X + half)
                return i;
        }
        return -1;
    }
}
