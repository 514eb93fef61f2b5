namespace Rickety.Engine.UI;

/// <summary>A selectable that raises <see cref="onClick"/> when the left button (or a touch) clicks it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised when the button is clicked with the left button or a touch while it can be used.</summary>
    public UiEvent onClick = new();

    /// <summary>Raises <see cref="onClick"/> for a left-button click on a usable, enabled button.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
