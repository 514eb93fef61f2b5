namespace Rickety.Engine.UI;

/// <summary>A pointer button went down over the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called when a pointer button goes down over the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
