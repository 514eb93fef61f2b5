namespace Rickety.Engine.UI;

/// <summary>A press moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called when a press on the element moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
