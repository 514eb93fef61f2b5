using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill (its anchors stretch
/// to the value) and a handle (anchored at the value). Pressing or dragging sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>The fill, whose anchors stretch from the start to the value; its parent is the area the pointer sets the value in.</summary>
    public RectTransform? fillRect;

    /// <summary>The handle, anchored at the value.</summary>
    public RectTransform? handleRect;

    /// <summary>Which way the value grows along the slider.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>The value at the start of the slider.</summary>
    public float minValue;

    /// <summary>The value at the end of the slider.</summary>
    public float maxValue = 1;

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Raised with the new value when it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiValueEvent<float> onValueChanged = new();

    [SerializeField]
    private float _value;

    /// <summary>The value, kept in the range (and whole when <see cref="wholeNumbers"/>); setting it notifies when it changes.</summary>
    public float value
    {
        get => Clamp(_value);
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value (clamped) without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>Shows the current state and places the fill and the handle.</summary>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>Sets the value from where the left button went down.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left)
            SetFromPointer(eventData.position);
    }

    /// <summary>Sets the value from where the pointer is dragged with the left button.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
            SetFromPointer(eventData.position);
    }

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (fillRect is not null)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            min[axis] = Reversed ? 1 - n : 0;
            max[axis] = Reversed ? 1 : n;
            if (fillRect.anchorMin != min)
                fillRect.anchorMin = min;
            if (fillRect.anchorMax != max)
                fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            min[axis] = max[axis] = Reversed ? 1 - n : n;
            if (handleRect.anchorMin != min)
                handleRect.anchorMin = min;
            if (handleRect.anchorMax != max)
                handleRect.anchorMax = max;
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var area = (fillRect?.parent ?? handleRect?.parent) as RectTransform ?? rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screenPoint, out var local))
            return;
        var r = area.rect;
        var axis = Axis;
        var length = r.size[axis];
        if (length <= 0)
            return;
        var t = Math.Clamp((local[axis] - r.min[axis]) / length, 0, 1);
        normalizedValue = Reversed ? 1 - t : t;
    }

    private float Clamp(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }
}
