/*
 * Sounds hang on the button's onClick, subscribed only while this component is enabled, whereas
 * the swell follows pointer presses and tweens this object's own transform around the scale Awake
 * recorded.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;

namespace Rickety.Widgets;

/// <summary>Beside a button: plays a named sound on click and swells the button while it is pressed.</summary>
public sealed class SoundButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Swell = 0.2f;
    private const float SwellSeconds = 0.3f;

    public Button? _button;
    public string _soundName = "btn_press2";
    public float _scale = 1;

    protected override void Awake()
    {
        // ScaleTo writes this one number to all three axes, so the object needs a uniform scale: 1
        // swells to 1.2, then returns to 1.
        _scale = transform.localScale.X;
        _button ??= GetComponent<Button>();
    }

    protected override void OnEnable() => _button?.onClick.AddListener(OnClickButtonHandler);

    protected override void OnDisable() => _button?.onClick.RemoveListener(OnClickButtonHandler);

    public void OnClickButtonHandler() => GameSounds.Play(_soundName, true, false);

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(_scale + Swell);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(_scale);

    private void ScaleTo(float scale)
    {
        // A release within 0.3 seconds finds the swell still running, and two tweens would then
        // drive one scale.
        Tweens.Kill(transform);
        Tweens.Scale(transform, new Vector3(scale, scale, scale), SwellSeconds).SetEase(Ease.OutBack);
    }
}
