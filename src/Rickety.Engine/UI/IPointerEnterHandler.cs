namespace Rickety.Engine.UI;

/// <summary>The pointer moved onto the element or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer moves onto the element or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
