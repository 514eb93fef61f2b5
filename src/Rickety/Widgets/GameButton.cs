using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Widgets;

/// <summary>
/// A selectable that tints every graphic under its target graphic (not only the target) as its state
/// changes, and raises separate events for left, middle and right clicks.
/// </summary>
public class GameButton : Selectable, IPointerClickHandler
{
    public Graphic[] m_graphics = [];
    public UiEvent onClickLeft = new();
    public UiEvent onClickMiddle = new();
    public UiEvent onClickRight = new();

    /// <summary>The graphics on the target graphic's object and below it, found once (inactive ones left out) and then kept.</summary>
    public Graphic[] Graphics
    {
        get
        {
            if (m_graphics.Length == 0 && targetGraphic != null)
                m_graphics = targetGraphic.gameObject.GetComponentsInChildren<Graphic>();
            return m_graphics;
        }
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        var color = state switch
        {
            SelectionState.Normal => colors.normalColor,
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Disabled => colors.disabledColor,
            _ => Color.black,
        };
        if (!gameObject.activeInHierarchy || transition != SelectableTransition.ColorTint)
            return;
        var m = colors.colorMultiplier;
        ColorTween(new Color(color.r * m, color.g * m, color.b * m, color.a * m), instant);
    }

    public void ColorTween(Color targetColor, bool instant)
    {
        if (targetGraphic == null)
            return;
        foreach (var graphic in Graphics)
            graphic.CrossFadeColor(targetColor, instant ? 0 : colors.fadeDuration, true, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        switch (eventData.button)
        {
            case PointerButton.Left:
                onClickLeft.Invoke();
                break;
            case PointerButton.Middle:
                onClickMiddle.Invoke();
                break;
            case PointerButton.Right:
                onClickRight.Invoke();
                break;
        }
    }
}
