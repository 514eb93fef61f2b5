/*
 * Draws a canvas in one recursive walk, an element's own graphics first and its children over
 * them. Paint stores the renderer and canvas matrix that the walk reads, while clip and opacity
 * travel down as arguments, so siblings do not affect each other. Graphics share one mesh, begun
 * anew for each; an untextured image may skip it by resending its kept triangles. The clip is
 * renderer state, so a masked element puts back the outer one after its children.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>Draws a canvas's tree in order, parents under children, clipping below masks.</summary>
internal sealed class UiPainter
{
    private readonly UiMesh _mesh = new();
    private IRenderer _renderer = null!;
    private Matrix3x2 _worldToScreen;

    public void Paint(Canvas canvas, IRenderer renderer)
    {
        _renderer = renderer;
        _worldToScreen = canvas.WorldToScreen;
        // Only gives the outermost mask something to intersect; it is not set on the renderer,
        // hence false for clipped.
        var full = new Rect(0, 0, canvas.ScreenSize.X, canvas.ScreenSize.Y);
        Visit(canvas.transform, full, false, 1);
        renderer.SetClip(null);
    }

    /// <summary>Window pixels (origin top left) of an element's rectangle, as an axis-aligned box.</summary>
    internal static Rect ScreenBox(RectTransform rt, Matrix3x2 toScreen)
    {
        var r = rt.rect;
        var a = Vector2.Transform(r.min, toScreen);
        var b = Vector2.Transform(r.max, toScreen);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), toScreen);
        var d = Vector2.Transform(new Vector2(r.xMax, r.y), toScreen);
        // Needs all four corners, since a turn or the flipped y axis moves the extremes: a 100 ×
        // 100 square turned 45° gives a box about 141 wide.
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static Matrix3x2 ToScreen(Transform t, Matrix3x2 worldToScreen) => DrawContext.To2D(t.localToWorldMatrix) * worldToScreen;

    private void Visit(Transform t, Rect clip, bool clipped, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var components = go.components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            // Read before drawing because a mask or group may follow the graphic it affects.
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25, or 0.5 if the inner one ignores
            // its parents.
            if (components[i] is Mask m && m.isActiveAndEnabled)
                mask = m;
            else if (components[i] is CanvasGroup group && group.isActiveAndEnabled)
                alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        }
        if (alpha <= 0.001f)
            return;
        Matrix3x2 toScreen = default;
        var haveMatrix = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.isActiveAndEnabled || (mask is not null && !mask.showMaskGraphic))
                continue;
            if (!haveMatrix)
            {
                toScreen = ToScreen(t, _worldToScreen);
                haveMatrix = true;
            }
            var tint = g.color * g.tint;
            tint = tint with { a = tint.a * alpha };
            if (tint.a <= 0.001f)
                continue;
            try
            {
                // The cache holds only triangles, while UiMesh.DrawTexture goes straight to the
                // renderer, so textured images are built each time.
                if (g is Image { texture: null } image)
                    PaintImage(image, toScreen, tint);
                else
                    Paint(g, toScreen, tint);
            }
            catch (Exception e)
            {
                // A throw may leave the mesh half filled; the next Begin resets its counts.
                Debug.LogException(e, g);
            }
        }
        if (mask is not null && t is RectTransform rt)
        {
            // Still unset when no graphic got as far as needing it, as under a mask that hides its
            // own.
            if (!haveMatrix)
                toScreen = ToScreen(t, _worldToScreen);
            var inner = clip.Intersect(ScreenBox(rt, toScreen));
            SetClip(inner);
            VisitChildren(t, inner, true, alpha);
            if (clipped)
                SetClip(clip);
            else
                _renderer.SetClip(null);
            return;
        }
        VisitChildren(t, clip, clipped, alpha);
    }

    private void Paint(Graphic g, Matrix3x2 toScreen, Color tint)
    {
        _mesh.Begin(_renderer, toScreen, tint);
        g.OnPopulateMesh(_mesh);
        _mesh.Flush();
    }

    /// <summary>An image is built again only when its shape, place or tint changed; otherwise its kept triangles go.</summary>
    private void PaintImage(Image image, Matrix3x2 toScreen, Color tint)
    {
        var shape = image.Shape;
        if (image.Drawn.Matches(shape, toScreen, tint))
        {
            image.Drawn.Send(_renderer);
            return;
        }
        _mesh.Begin(_renderer, toScreen, tint);
        image.OnPopulateMesh(_mesh);
        // Must come before Flush, which empties the counts that Keep copies from.
        image.Drawn.Keep(shape, toScreen, tint, _mesh);
        _mesh.Flush();
    }

    private void VisitChildren(Transform t, Rect clip, bool clipped, float alpha)
    {
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], clip, clipped, alpha);
    }

    /// <summary>
    /// Origin rounds down and size up, so x 10.6 and width 20.3 become 10 and 21; a negative size
    /// becomes 0.
    /// </summary>
    private void SetClip(Rect r)
        => _renderer.SetClip(new RectInt((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), Math.Max(0, (int)MathF.Ceiling(r.width)), Math.Max(0, (int)MathF.Ceiling(r.height))));
}
