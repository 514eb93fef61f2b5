namespace Rickety.Engine.UI;

/// <summary>The pointer moved while dragging.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called each frame the pointer moves during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
