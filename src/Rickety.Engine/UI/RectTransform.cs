using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed in its parent's rectangle by anchors (fractions
/// of the parent), a pivot (fraction of its own size), an anchored position (the pivot's offset from the
/// anchors' reference point) and a size delta (its size minus the anchors' span). Units are canvas units.
/// The anchored position is kept; the plain local position follows it whenever the parent's size changes,
/// and a direct write of the local position (a tween, say) moves the anchored position with it.
/// Under a canvas grown past its reference area, an axis anchored to a point refers to that centred area (so
/// edge-anchored elements stay inside it) while a stretched axis spans the whole parent (so backgrounds fill
/// the window); a stretched element hands the area on to its children.
/// </summary>
public sealed class RectTransform : Transform
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _sizeDelta = new(100, 100);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _written;

    /// <summary>Set by a root canvas: the size of its reference area, centred in its rectangle.</summary>
    internal Vector2? referenceSize;

    /// <summary>Lower-left anchor as fractions of the parent's rectangle (0,0 its lower left, 1,1 its upper right).</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { Reconcile(); _anchorMin = value; Apply(); }
    }

    /// <summary>Upper-right anchor as fractions of the parent's rectangle (0,0 its lower left, 1,1 its upper right).</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { Reconcile(); _anchorMax = value; Apply(); }
    }

    /// <summary>The point the element is placed and turned by, as fractions of its own size (0.5, 0.5 its centre).</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { Reconcile(); _pivot = value; Apply(); }
    }

    /// <summary>The element's size minus the anchors' span of the parent, in canvas units (its plain size when the anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { Reconcile(); _sizeDelta = value; Apply(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition
    {
        get { Reconcile(); return _anchoredPosition; }
        set { Reconcile(); _anchoredPosition = value; Apply(); }
    }

    /// <summary>The rectangle in local units around the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the size along one axis (0 = width, 1 = height), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = ParentSize() * (_anchorMax - _anchorMin);
        var d = sizeDelta;
        if (axis == 0)
            d.X = size - span.X;
        else
            d.Y = size - span.Y;
        sizeDelta = d;
    }

    /// <summary>Anchors and size that fill the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2 * inset);
        _anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.x, r.y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.x, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.y, 0), m);
    }

    /// <summary>The rectangle in world units, as the axis-aligned box around its corners.</summary>
    public Rect WorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var lo = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var hi = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.MinMax(lo, hi);
    }

    /// <summary>Brings the local position in line with the anchored position after the parent may have changed size.</summary>
    internal void Sync()
    {
        Reconcile();
        Apply();
    }

    /// <summary>The old local position becomes the anchored position: a new element sits on its anchors.</summary>
    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        _anchoredPosition = new Vector2(localPosition.X, localPosition.Y);
        _written = _anchoredPosition;
    }

    /// <summary>
    /// The part of the rectangle (local units around the pivot) that children anchored to a point are placed in:
    /// a root canvas's reference area, or the parent's area spanned as the anchors span the parent, or else the
    /// rectangle itself.
    /// </summary>
    internal Rect AnchorArea()
    {
        var r = rect;
        if (parent is not RectTransform p)
        {
            var size = referenceSize is { } reference ? Vector2.Min(reference, r.size) : r.size;
            return size == r.size ? r : new Rect(r.center.X - size.X / 2, r.center.Y - size.Y / 2, size.X, size.Y);
        }
        var pr = p.rect;
        var pa = p.AnchorArea();
        if (pa == pr)
            return r;
        // Each stretched edge moves as far as the parent's area edge it is anchored between, in this element's units.
        var shift = pa.min - pr.min;
        var grow = pa.size - pr.size;
        var lo = r.min;
        var hi = r.max;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Stretched(axis))
                continue;
            var unit = NonZero(localScale[axis]);
            lo[axis] += (shift[axis] + _anchorMin[axis] * grow[axis]) / unit;
            hi[axis] += (shift[axis] + _anchorMax[axis] * grow[axis]) / unit;
        }
        return Rect.MinMax(lo, hi);
    }

    private bool Stretched(int axis) => _anchorMin[axis] != _anchorMax[axis];

    /// <summary>A zero scale (an element popping in) must not make the area infinite.</summary>
    private static float NonZero(float scale) => scale == 0 ? 1 : scale;

    private Vector2 ParentSize() => parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>The anchors' reference point for the pivot, relative to the parent's pivot.</summary>
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p)
            return Vector2.Zero;
        var pr = p.rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        var reference = pr.min + anchor * pr.size;
        var pa = p.AnchorArea();
        if (pa == pr)
            return reference;
        // An axis anchored to a point is placed in the parent's area; a stretched one spans the whole parent.
        if (!Stretched(0))
            reference.X = pa.x + anchor.X * pa.width;
        if (!Stretched(1))
            reference.Y = pa.y + anchor.Y * pa.height;
        return reference;
    }

    /// <summary>A local position written from outside since we last placed it wins: it moves the anchored position.</summary>
    private void Reconcile()
    {
        var local = localPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy != _written)
            _anchoredPosition = xy - AnchorReference();
    }

    private void Apply()
    {
        var target = AnchorReference() + _anchoredPosition;
        var local = localPosition;
        if (local.X != target.X || local.Y != target.Y)
            localPosition = new Vector3(target, local.Z);
        _written = target;
    }
}
