namespace Rickety.Engine.UI;

/// <summary>A selectable that raises <see cref="onClick"/> when the left button (or a touch) clicks it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
