using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// The rounded frame round the highlighted element. It is drawn over the element's canvas, as that canvas's last
/// child, and follows the element every frame (scrolled, grown or moved), so the screens' own objects stay
/// as they were built; it hides while the element is scrolled out of its view.
/// </summary>
public sealed class KeyRing : Component
{
    /// <summary>Canvas units between the element's edge and the frame.</summary>
    public const float Gap = 6;

    /// <summary>Canvas units across each side of the frame.</summary>
    public const float Width = 8;

    private Selectable? _around;
    private Vector2 _frameSize;

    /// <summary>The element the frame is round now, or none while it is hidden.</summary>
    public Selectable? Around => gameObject.activeSelf ? _around : null;

    /// <summary>Puts the frame round <paramref name="target"/> (making it the first time), or hides it for none.</summary>
    public static KeyRing? Round(KeyRing? ring, Selectable? target)
    {
        if (ring == null)
        {
            if (target == null || OuterCanvas(target) is not { } canvas)
                return null;
            ring = Make(canvas.transform);
        }
        // Once round its element it follows in its own late update, after the frame's tweens and scrolling.
        if (target != ring._around || !ring.gameObject.activeSelf)
        {
            ring._around = target;
            ring.Follow();
        }
        return ring;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var canvas = _around == null ? null : OuterCanvas(_around);
        var shown = canvas != null && InView(_around!);
        if (gameObject.activeSelf != shown)
            gameObject.SetActive(shown);
        if (!shown)
            return;
        var rt = (RectTransform)transform;
        if (rt.parent != canvas!.transform)
            rt.SetParent(canvas.transform, false);
        if (rt.GetSiblingIndex() != rt.parent!.childCount - 1)
            rt.SetAsLastSibling();
        var target = (RectTransform)_around!.transform;
        var toCanvas = target.localToWorldMatrix * canvas.transform.worldToLocalMatrix;
        var r = target.rect;
        var a = Vector3.Transform(new Vector3(r.min, 0), toCanvas);
        var b = Vector3.Transform(new Vector3(r.max, 0), toCanvas);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        rt.anchoredPosition = (min + max) / 2 - canvas.rectTransform.rect.center;
        var size = max - min + new Vector2(2 * (Gap + Width));
        if (Vector2.Distance(size, _frameSize) > 0.5f)
        {
            // Made afresh only when the size changes (a popup growing in), so the frame's width stays even.
            _frameSize = size;
            GetComponent<Image>()!.sprite = Frame(size, Roundness(_around, max - min));
        }
        rt.sizeDelta = size;
    }

    /// <summary>The element's corner radius: a block's own, or half the side of a square picture (a round button's disc).</summary>
    private static float Roundness(Selectable element, Vector2 size)
    {
        if (element.targetGraphic is not Image face)
            return 0;
        return face.sprite is not null && MathF.Abs(size.X - size.Y) < 1 ? size.X / 2 : face.cornerRadius;
    }

    /// <summary>Whether the element's middle shows inside every masked view it sits in.</summary>
    private static bool InView(Selectable target)
    {
        var middle = ((RectTransform)target.transform).WorldRect().center;
        for (var t = target.transform.parent; t is not null; t = t.parent)
        {
            if (t.GetComponent<Mask>() is { } mask && mask.isActiveAndEnabled && !((RectTransform)t).WorldRect().Contains(middle))
                return false;
        }
        return true;
    }

    private static Canvas? OuterCanvas(Selectable target)
    {
        var canvas = target.GetComponentInParent<Canvas>();
        while (canvas != null && canvas.isNested)
            canvas = canvas.transform.parent!.GetComponentInParent<Canvas>();
        return canvas;
    }

    private static KeyRing Make(Transform canvas)
    {
        var rt = UiObjects.Create("KeyRing", canvas);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        var image = rt.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        return rt.gameObject.AddComponent<KeyRing>();
    }

    /// <summary>A rounded frame <paramref name="size"/> across, its corners following the element's own, as quads between its two edges.</summary>
    private static Sprite Frame(Vector2 size, float elementRadius)
    {
        const int Steps = 6;
        var inner = size - new Vector2(2 * Width);
        var innerRadius = Math.Clamp(elementRadius + Gap, 0, MathF.Min(inner.X, inner.Y) / 2);
        Span<Vector2> outside = stackalloc Vector2[4 * (Steps + 1)];
        Span<Vector2> inside = stackalloc Vector2[4 * (Steps + 1)];
        Corners(size, innerRadius + Width, Steps, outside);
        Corners(inner, innerRadius, Steps, inside);
        var frame = new SpriteBuilder("KeyRing");
        for (var k = 0; k < outside.Length; k++)
        {
            var next = (k + 1) % outside.Length;
            frame.Polygon(WidgetPalette.Header, outside[k], outside[next], inside[next], inside[k]);
        }
        return frame.Build();
    }

    /// <summary>The points round a rectangle centred on the origin, its corners rounded to <paramref name="radius"/>, anticlockwise from the lower right.</summary>
    private static void Corners(Vector2 size, float radius, int steps, Span<Vector2> points)
    {
        var half = size / 2 - new Vector2(radius);
        ReadOnlySpan<Vector2> centres = [new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)];
        var k = 0;
        for (var c = 0; c < 4; c++)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = (c - 1 + i / (float)steps) * MathF.PI / 2;
                points[k++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
    }
}
