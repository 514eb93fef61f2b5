namespace Rickety.Engine.UI;

/// <summary>The pointer left the element and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer leaves the element and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
