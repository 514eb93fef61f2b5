using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// Places the active children of its element one after another along an axis, with padding and spacing,
/// each at its own size (or stretched across the other axis). With <see cref="fitContent"/> the element
/// grows or shrinks along the axis to hold them, as a scroll view's content does.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Space kept free inside the element's edges, in canvas units.</summary>
    public RectOffset padding;

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float spacing;

    /// <summary>Where the row or column sits when it is shorter than the element.</summary>
    public Alignment childAlignment = Alignment.UpperLeft;

    /// <summary>Children fill the element across the axis (heights in a row, widths in a column).</summary>
    public bool stretchAcross;

    /// <summary>The element takes the length of its children along the axis.</summary>
    public bool fitContent;

    /// <summary>The axis the children are laid along: 0 for x (a row), 1 for y (a column).</summary>
    protected abstract int Axis { get; }

    /// <summary>The element whose children are laid out.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>Puts the children in place; the canvas calls it before it draws.</summary>
    public void Arrange()
    {
        var self = rectTransform;
        var axis = Axis;
        var across = 1 - axis;
        var total = 0f;
        var count = 0;
        foreach (var child in self.children)
        {
            if (child is not RectTransform c || !c.gameObject.activeSelf || c.GetComponent<LayoutIgnore>() is not null)
                continue;
            total += c.Size[axis];
            count++;
        }
        total += Math.Max(0, count - 1) * spacing;
        var padStart = axis == 0 ? padding.left : padding.top;
        var padAlong = axis == 0 ? padding.horizontal : padding.vertical;
        if (fitContent)
            self.SetSizeWithCurrentAnchors(axis, total + padAlong);
        // The children are anchored to a point, so they are placed in the element's anchor area.
        var r = self.AnchorArea();
        var free = r.size[axis] - padAlong - total;
        var alongFraction = axis == 0 ? childAlignment.Horizontal() : 1 - childAlignment.Vertical();
        var cursor = padStart + free * alongFraction;
        var acrossSize = r.size[across] - (axis == 0 ? padding.vertical : padding.horizontal);
        var acrossFraction = axis == 0 ? 1 - childAlignment.Vertical() : childAlignment.Horizontal();
        foreach (var child in self.children)
        {
            if (child is not RectTransform c || !c.gameObject.activeSelf || c.GetComponent<LayoutIgnore>() is not null)
                continue;
            var topLeft = new Vector2(0, 1);
            if (c.anchorMin != topLeft)
                c.anchorMin = topLeft;
            if (c.anchorMax != topLeft)
                c.anchorMax = topLeft;
            var size = c.sizeDelta;
            if (stretchAcross && size[across] != acrossSize)
            {
                size[across] = acrossSize;
                c.sizeDelta = size;
            }
            var length = size[axis];
            var acrossOffset = (axis == 0 ? padding.top : padding.left) + (acrossSize - size[across]) * acrossFraction;
            // Offsets from the parent's top-left corner: x grows right, y grows down.
            var along = cursor + length * (axis == 0 ? c.pivot.X : 1 - c.pivot.Y);
            var side = acrossOffset + size[across] * (axis == 0 ? 1 - c.pivot.Y : c.pivot.X);
            var position = axis == 0 ? new Vector2(along, -side) : new Vector2(side, -along);
            if (c.anchoredPosition != position)
                c.anchoredPosition = position;
            cursor += length + spacing;
        }
    }
}
