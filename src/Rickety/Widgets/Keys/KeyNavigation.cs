using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// Moves its layer's highlight over the usable buttons and switches under <see cref="area"/> (this object when not set):
/// a step goes to the nearest one that way on screen, favouring the same row or column, and one
/// inside a scrolling view is brought into it. A strip that only runs one way turns the other off.
/// </summary>
public sealed class KeyNavigation : Component
{
    /// <summary>How much a button off the line of the step counts against it, against one straight ahead.</summary>
    private const float SidewaysCost = 2;

    public Transform? area;
    public bool horizontal = true;
    public bool vertical = true;

    private KeyLayer? _layer;

    /// <summary>The layer whose highlight this moves: on this object or the nearest above it.</summary>
    public KeyLayer? Layer => _layer ??= GetComponentInParent<KeyLayer>();

    protected override void Update()
    {
        // Asked every frame, so a key held when the layer comes to the top is not taken for a new press.
        var step = MenuKeys.Step;
        var layer = Layer;
        if (layer == null || !layer.TakesKeys)
            return;
        var direction = new Vector2(horizontal ? step.X : 0, vertical ? step.Y : 0);
        if (direction == Vector2.Zero)
            return;
        var next = Nearest(layer.highlighted, Vector2.Normalize(direction));
        if (next == null)
            return;
        KeyLayers.Current.Take();
        layer.Highlight(next);
        ScrollIntoView(next);
    }

    /// <summary>The usable element nearest to <paramref name="from"/> in the direction, or the first usable one when nothing here is highlighted.</summary>
    private Selectable? Nearest(Selectable? from, Vector2 direction)
    {
        var buttons = (area ?? transform).GetComponentsInChildren<Selectable>();
        var start = KeyLayer.Usable(from) && from!.transform.IsChildOf(area ?? transform) ? from : null;
        if (start == null)
            return buttons.FirstOrDefault(KeyLayer.Usable);
        var origin = Centre(start);
        Selectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var button in buttons)
        {
            if (button == start || !KeyLayer.Usable(button))
                continue;
            var offset = Centre(button) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0)
                continue;
            var cost = ahead + SidewaysCost * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (cost < bestCost)
            {
                best = button;
                bestCost = cost;
            }
        }
        return best;
    }

    private static Vector2 Centre(Selectable button) => ((RectTransform)button.transform).WorldRect().center;

    private static void ScrollIntoView(Selectable button)
    {
        var scroll = button.GetComponentInParent<ScrollRect>();
        scroll?.ScrollIntoView((RectTransform)button.transform);
    }
}
