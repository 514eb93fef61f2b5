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

    /// <summary>How the selectable shows its state.</summary>
    public SelectableTransition transition = SelectableTransition.ColorTint;

    /// <summary>The graphic tinted by the transition; the object's own graphic when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>The tints for each state, their multiplier and fade time.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Whether the pointer is over the element now.</summary>
    protected bool isPointerInside { get; private set; }

    /// <summary>Whether the left button is held down on the element now.</summary>
    protected bool isPointerDown { get; private set; }

    /// <summary>Whether the player can use the element; cleared, it shows as disabled.</summary>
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

    /// <summary>The element's rectangle.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>The state shown now: disabled, pressed, highlighted or normal.</summary>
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

    /// <summary>Takes the object's own graphic as the target when none is set.</summary>
    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    /// <summary>Shows the current state at once.</summary>
    protected internal override void OnEnable() => EvaluateAndTransition(true);

    /// <summary>Forgets any press or hover.</summary>
    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
    }

    /// <summary>Shows the pressed state for the left button.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = true;
        EvaluateAndTransition(false);
    }

    /// <summary>Leaves the pressed state when the left button comes up.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Shows the highlighted state.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    /// <summary>Leaves the highlighted state.</summary>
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
