using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Effects;

/// <summary>
/// Zooms an element toward <see cref="zoomRatio"/> while <see cref="zoomIn"/> is set and back to its resting
/// scale otherwise. It never rests: at its target it stays there and raises that end's event every frame.
/// </summary>
public sealed class FxZoomEffect : Component
{
    public Vector3 curScale = Vector3.One;
    public Vector3 zoomRatio = new(1.5f, 1.5f, 1.5f);
    public float duration = 0.25f;
    public RectTransform? rect;
    public UiEvent onFinishZoomIn = new();
    public UiEvent onFinishZoomOut = new();
    public bool zoomIn;

    protected override void Awake()
    {
        curScale = transform.localScale;
        rect = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        var (target, finish) = zoomIn ? (zoomRatio, onFinishZoomIn) : (curScale, onFinishZoomOut);
        var d = GetRatioNext(zoomIn);
        // Real time, like the menu tweens; no duration zooms in one frame.
        var share = duration > 0 ? Time.unscaledDeltaTime / duration : 1;
        var scale = transform.localScale + d * share;
        transform.localScale = scale;
        if ((d.X > 0 && scale.X >= target.X) || (d.X < 0 && scale.X <= target.X))
        {
            transform.localScale = target;
            finish.Invoke();
        }
    }

    /// <summary>The whole change of a zoom: zoomed minus resting scale going in, resting minus zoomed going out.</summary>
    public Vector3 GetRatioNext(bool isIn) => isIn ? zoomRatio - curScale : curScale - zoomRatio;
}
