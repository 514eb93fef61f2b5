using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// The frame round the highlighted element. It is drawn over the element's canvas, as that canvas's last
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
        rt.sizeDelta = max - min + new Vector2(2 * (Gap + Width));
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
        Side(rt, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, Width));
        Side(rt, "Bottom", Vector2.Zero, new Vector2(1, 0), new Vector2(0, Width));
        Side(rt, "Left", Vector2.Zero, new Vector2(0, 1), new Vector2(Width, 0));
        Side(rt, "Right", new Vector2(1, 0), Vector2.One, new Vector2(Width, 0));
        return rt.gameObject.AddComponent<KeyRing>();
    }

    private static void Side(RectTransform ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var side = UiObjects.Create(name, ring);
        side.anchorMin = anchorMin;
        side.anchorMax = anchorMax;
        side.pivot = (anchorMin + anchorMax) / 2;
        side.sizeDelta = size;
        var image = side.gameObject.AddComponent<Image>();
        image.color = WidgetPalette.Header;
        image.cornerRadius = Width / 2;
        image.raycastTarget = false;
    }
}
