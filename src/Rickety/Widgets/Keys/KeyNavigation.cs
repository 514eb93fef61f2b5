using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// Moves its layer's highlight over the usable buttons and switches under <see cref="area"/> (this object
/// when not set): a step goes to the nearest one that way on screen, favouring the same row or column, and
/// one inside a scrolling view is brought into it. A strip that only runs one way turns the other off; an
/// <see cref="ordered"/> set (levels along a winding road) steps only to the one before or after.
/// </summary>
public sealed class KeyNavigation : Component
{
    /// <summary>How much an element off the line of the step counts against it, against one straight ahead.</summary>
    private const float SidewaysCost = 2;

    public Transform? area;
    public bool horizontal = true;
    public bool vertical = true;
    public bool ordered;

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
        var next = Next(layer.highlighted, Vector2.Normalize(direction));
        if (next == null)
            return;
        KeyLayers.Current.Take();
        layer.Highlight(next);
        next.GetComponentInParent<ScrollRect>()?.ScrollIntoView((RectTransform)next.transform);
    }

    /// <summary>Where a step from <paramref name="from"/> goes; the first usable element when nothing here is highlighted.</summary>
    private Selectable? Next(Selectable? from, Vector2 direction)
    {
        var usable = (area ?? transform).GetComponentsInChildren<Selectable>().Where(KeyLayer.Usable).ToList();
        var at = from == null ? -1 : usable.IndexOf(from);
        if (at < 0)
            return usable.FirstOrDefault();
        // The one after is weighed first, so it wins a tie (a level up-right and one up-left of a low one).
        IEnumerable<Selectable> candidates = ordered ? usable.Skip(at + 1).Take(1).Concat(usable.Skip(at - 1).Take(at > 0 ? 1 : 0)) : usable;
        var origin = Centre(from!);
        Selectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = Centre(candidate) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (candidate == from || ahead <= 0)
                continue;
            var cost = ahead + SidewaysCost * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (cost < bestCost)
            {
                best = candidate;
                bestCost = cost;
            }
        }
        return best;
    }

    private static Vector2 Centre(Selectable element) => ((RectTransform)element.transform).WorldRect().center;
}
