namespace Rickety.Engine.UI;

/// <summary>A pointer button went down over the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
