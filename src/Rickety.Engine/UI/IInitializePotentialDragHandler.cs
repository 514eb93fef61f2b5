namespace Rickety.Engine.UI;

/// <summary>A press landed on a draggable element; a drag may follow.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
