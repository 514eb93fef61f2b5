using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle, with a colour, and that may take the pointer
/// (<see cref="raycastTarget"/>). A transition tint (<see cref="CrossFadeColor"/>) multiplies the colour
/// without changing it, as buttons tint their graphics.
/// </summary>
public abstract class Graphic : Component, IColored
{
    /// <summary>The graphic's colour; the transition tint multiplies it when drawn.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can land on this graphic.</summary>
    public bool raycastTarget = true;

    private Color _fadeFrom = Color.white;
    private Color _fadeTo = Color.white;
    private double _fadeStart;
    private float _fadeDuration;
    private bool _fadeRealTime;

    /// <summary>The element's rectangle the graphic draws in.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>The transition tint as it stands now.</summary>
    public Color tint
    {
        get
        {
            if (_fadeDuration <= 0)
                return _fadeTo;
            var t = (float)((Now(_fadeRealTime) - _fadeStart) / _fadeDuration);
            return t >= 1 ? _fadeTo : Color.Lerp(_fadeFrom, _fadeTo, t);
        }
    }

    /// <summary>Fades the transition tint to <paramref name="target"/>; without <paramref name="useAlpha"/> the tint's alpha stays.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var from = tint;
        if (!useAlpha)
            target = target with { a = from.a };
        _fadeFrom = from;
        _fadeTo = target;
        _fadeRealTime = ignoreTimeScale;
        _fadeStart = Now(ignoreTimeScale);
        _fadeDuration = Math.Max(0, duration);
    }

    /// <summary>Fades only the alpha of the transition tint.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => CrossFadeColor(tint with { a = alpha }, duration, ignoreTimeScale, true);

    /// <summary>Fills <paramref name="mesh"/> with this graphic's shapes, in its local canvas units.</summary>
    protected internal abstract void OnPopulateMesh(UiMesh mesh);

    /// <summary>Whether a point in local units counts as a hit (the rectangle, unless a subclass says otherwise).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    /// <summary>Gives the graphic's object a rectangle transform.</summary>
    protected internal override void Awake() => UiObjects.RectOf(gameObject);

    private static double Now(bool real)
    {
        var clock = EngineRuntime.Current?.Clock;
        if (clock is null)
            return 0;
        return real ? clock.UnscaledTime : clock.Time;
    }
}
