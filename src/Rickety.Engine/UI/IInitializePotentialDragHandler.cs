namespace Rickety.Engine.UI;

/// <summary>A press landed on a draggable element; a drag may follow.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>Called when a press lands on the element, before any drag begins.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
