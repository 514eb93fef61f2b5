using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.DailyGift;

/// <summary>
/// Lays its active children out in rows of <see cref="columns"/> cells, left to right and top to bottom,
/// the whole grid centred on the element. The calendar makes its tiles at run time, so they are placed here.
/// </summary>
public class TileGrid : Component
{
    public int columns = 5;
    public Vector2 cellSize = new(200, 200);
    public Vector2 spacing = new(20, 20);

    protected override void LateUpdate() => Arrange();

    /// <summary>Puts every active child at its cell's centre.</summary>
    public void Arrange()
    {
        var count = 0;
        foreach (var child in transform.Children)
        {
            if (child.gameObject.activeSelf)
                count++;
        }
        if (count == 0 || columns <= 0)
            return;
        var rows = (count + columns - 1) / columns;
        var step = cellSize + spacing;
        var first = new Vector2(-(Math.Min(count, columns) - 1) * step.X / 2, (rows - 1) * step.Y / 2);
        var index = 0;
        foreach (var child in transform.Children)
        {
            if (child is not RectTransform cell || !child.gameObject.activeSelf)
                continue;
            var at = first + new Vector2(index % columns * step.X, -(index / columns) * step.Y);
            if (cell.anchoredPosition != at)
                cell.anchoredPosition = at;
            index++;
        }
    }
}
