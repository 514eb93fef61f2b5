using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Toggle;

/// <summary>
/// An on/off switch: a left click on the pill flips <see cref="isOn"/> and raises <see cref="onChange"/> at
/// once; from the next physics step the knob slides across while the colours and the "ON"/"OFF" labels
/// cross-fade. Clicks that come while it animates are ignored.
/// </summary>
public sealed class ButtonToggle : Component
{
    public bool isOn;
    public bool lastIsOn;
    public Slider? slider;
    public Image? image;
    public Image? handleObj;
    public Text? txtOn;
    public Text? txtOff;
    public Color onBgColor = Color.black;
    public Color offBgColor = Color.white;
    public Color onHandleColor = Color.white;
    public Color offHandleColor = Color.black;
    public float fadeTime;
    public bool finishAnimation = true;
    public float[] hOffset = new float[4];
    public float[] imgOffset = new float[4];
    public UiEvent onChange = new();
    public Coroutine? fadeColor;

    protected override void Awake()
    {
        if (GetComponent<GameButton>() is { } button)
        {
            // A copy of a live toggle already carries the listener; a second one would flip it twice per click.
            button.onClickLeft.RemoveListener(ChangeVariable);
            button.onClickLeft.AddListener(ChangeVariable);
        }
        slider = GetComponentInChildren<Slider>();
        image = GetComponent<Image>();
        SetIsOn(isOn);
        if (handleObj != null)
            handleObj.raycastTarget = false;
    }

    protected override void OnDisable()
    {
        // A toggle hidden half-way would otherwise ignore clicks for ever: it shows its state at once instead.
        if (finishAnimation)
            return;
        if (fadeColor != null)
            StopCoroutine(fadeColor);
        fadeColor = null;
        finishAnimation = true;
        SetIsOn(isOn);
    }

    protected override void FixedUpdate()
    {
        if (isOn == lastIsOn)
            return;
        finishAnimation = false;
        FadeColor();
        lastIsOn = isOn;
    }

    /// <summary>Shows a state at once, without animation and without <see cref="onChange"/>.</summary>
    public void SetIsOn(bool isOn)
    {
        this.isOn = isOn;
        lastIsOn = isOn;
        if (handleObj != null)
            handleObj.color = isOn ? onHandleColor : offHandleColor;
        if (slider != null)
            slider.value = isOn ? 1 : 0;
        if (image != null)
            image.color = isOn ? onBgColor : offBgColor;
        if (txtOn != null)
            txtOn.color = txtOn.color.WithAlpha(isOn ? 1 : 0);
        if (txtOff != null)
            txtOff.color = txtOff.color.WithAlpha(isOn ? 0 : 1);
    }

    /// <summary>The left-click handler: flips the state unless the last change is still animating.</summary>
    public void ChangeVariable()
    {
        if (!finishAnimation)
            return;
        isOn = !isOn;
        onChange.Invoke();
    }

    /// <summary>Animates toward the current state at once, restarting any running animation.</summary>
    public void OnClick()
    {
        finishAnimation = false;
        FadeColor();
    }

    public void FinishAnimation() => finishAnimation = true;

    public void FadeColor()
    {
        if (fadeColor != null)
            StopCoroutine(fadeColor);
        fadeColor = null;
        if (!isActiveAndEnabled)
        {
            // Nothing animates out of sight: the state shows at once.
            finishAnimation = true;
            SetIsOn(isOn);
            return;
        }
        fadeColor = StartCoroutine(IFadeColor());
    }

    /// <summary>Target minus start per channel (r, g, b, a) for a change toward the current state.</summary>
    public float[] GetOffset(Color onColor, Color offColor)
    {
        var (to, from) = isOn ? (onColor, offColor) : (offColor, onColor);
        return [to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a];
    }

    /// <summary>One frame's step of a colour along its offset, at one full change per <see cref="fadeTime"/>.</summary>
    public Color GetNextValueColor(Color color, float[] offset)
    {
        var step = Step();
        float[] next = [color.r + offset[0] * step, color.g + offset[1] * step, color.b + offset[2] * step, color.a + offset[3] * step];
        var c = CheckColorOffset(next, offset);
        return new Color(c[0], c[1], c[2], c[3]);
    }

    /// <summary>Stops channels that ran past 0 or 1 in the direction they were moving.</summary>
    public float[] CheckColorOffset(float[] r, float[] offset)
    {
        var result = new float[4];
        for (var i = 0; i < 4; i++)
        {
            result[i] = r[i] switch
            {
                < 0 when offset[i] < 0 => 0,
                > 1 when offset[i] > 0 => 1,
                var v => v,
            };
        }
        return result;
    }

    /// <summary>A colour with its alpha raised (toward 1) or lowered (toward 0) by one frame's step.</summary>
    public Color OnOffFade(Color color, bool hasOn)
    {
        var step = Step();
        return color.WithAlpha(hasOn ? MathF.Min(1, color.a + step) : MathF.Max(0, color.a - step));
    }

    private IEnumerator IFadeColor()
    {
        if (handleObj != null)
            hOffset = GetOffset(onHandleColor, offHandleColor);
        if (image != null)
            imgOffset = GetOffset(onBgColor, offBgColor);
        while (true)
        {
            if (handleObj != null)
                handleObj.color = GetNextValueColor(handleObj.color, hOffset);
            if (image != null)
                image.color = GetNextValueColor(image.color, imgOffset);
            if (slider == null)
                break;
            var step = Step();
            slider.value += isOn ? step : -step;
            if (txtOn != null)
                txtOn.color = OnOffFade(txtOn.color, isOn);
            if (txtOff != null)
                txtOff.color = OnOffFade(txtOff.color, !isOn);
            if (slider.value == (isOn ? 1 : 0))
                break;
            yield return new WaitForEndOfFrame();
        }
        fadeColor = null;
        // Everything lands exactly on the state, the labels too: their sums of steps can stop a hair short.
        finishAnimation = true;
        SetIsOn(isOn);
    }

    /// <summary>
    /// One frame's share of a full change. Menu animations run on real time, like the menu tweens, so a slowed
    /// game cannot drag a switch out; a zero <see cref="fadeTime"/> makes the whole change in one step.
    /// </summary>
    private float Step() => fadeTime > 0 ? Time.unscaledDeltaTime / fadeTime : 1;

    /// <summary>A new toggle in the default layout: a 120 × 40 pill, a 34-unit knob, "ON" and "OFF" labels.</summary>
    public static ButtonToggle AddButtonToggle(Transform? parent = null)
    {
        var rt = parent != null ? UiObjects.Create("Button Toggle", parent) : new GameObject("Button Toggle").AddComponent<RectTransform>();
        var root = rt.gameObject;
        // Built switched off so the toggle wakes only once its parts exist, even outside a scene build.
        root.SetActive(false);
        rt.sizeDelta = new Vector2(120, 40);
        var background = root.AddComponent<Image>();
        background.cornerRadius = 20;
        var button = root.AddComponent<GameButton>();
        button.targetGraphic = background;

        var sliderRect = UiObjects.Create("Slider", rt);
        sliderRect.sizeDelta = new Vector2(100, 20);
        var fillArea = UiObjects.Create("Fill Area", sliderRect);
        fillArea.Stretch();
        fillArea.sizeDelta = new Vector2(-24, 0);
        var fill = UiObjects.Create("Fill", fillArea);
        // At value 0 the fill is a zero-width strip on the fill area's left edge, 38 units left of its centre.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0, 1);
        fill.sizeDelta = Vector2.Zero;
        fill.anchoredPosition = Vector2.Zero;
        var handleRect = UiObjects.Create("Handle", fill);
        handleRect.anchorMin = new Vector2(1, 0.5f);
        handleRect.anchorMax = new Vector2(1, 0.5f);
        handleRect.anchoredPosition = Vector2.Zero;
        handleRect.sizeDelta = new Vector2(34, 34);
        var handle = handleRect.gameObject.AddComponent<Image>();
        handle.cornerRadius = 17;
        handle.raycastTarget = false;
        var slider = sliderRect.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;

        var toggle = root.AddComponent<ButtonToggle>();
        toggle.fadeTime = 0.3f;
        toggle.handleObj = handle;
        toggle.txtOn = Label(rt, "On", "ON", new Vector2(-10, 0), Color.white);
        toggle.txtOff = Label(rt, "Off", "OFF", new Vector2(10, 0), Color.black);
        root.SetActive(true);
        return toggle;
    }

    private static Text Label(RectTransform parent, string name, string text, Vector2 offset, Color color)
    {
        var rt = UiObjects.Create(name, parent);
        rt.Stretch();
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(-20, 0);
        var label = WidgetKit.Label(rt, text, 20, color);
        label.shadowColor = Color.clear;
        return label;
    }
}
