namespace Rickety.Engine.UI;

/// <summary>
/// An element the player can use: it is interactable or not, and shows normal, highlighted (pointer over),
/// pressed and disabled states by tinting its target graphic from its colour block. The fades run on real
/// time, so menus answer while the game is paused.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField]
    private bool _interactable = true;

    public SelectableTransition transition = SelectableTransition.ColorTint;

    /// <summary>The graphic tinted by the transition; the object's own graphic when not set.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                isPointerDown = false;
            EvaluateAndTransition(false);
        }
    }

    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (isPointerDown)
                return SelectionState.Pressed;
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself, and not locked by a canvas group around it.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowInteraction(transform);

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => EvaluateAndTransition(true);

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Shows a state: the state's colour times the multiplier, faded over the block's duration.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition != SelectableTransition.ColorTint || targetGraphic is null)
            return;
        var tint = state switch
        {
            SelectionState.Normal => colors.normalColor,
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Selected => colors.selectedColor,
            _ => colors.disabledColor,
        };
        var m = colors.colorMultiplier;
        targetGraphic.CrossFadeColor(new Drawing.Color(tint.r * m, tint.g * m, tint.b * m, tint.a * m), instant ? 0 : colors.fadeDuration, true, true);
    }

    private void EvaluateAndTransition(bool instant)
    {
        if (!isActiveAndEnabled && !instant)
            return;
        DoStateTransition(currentSelectionState, instant);
    }
}
