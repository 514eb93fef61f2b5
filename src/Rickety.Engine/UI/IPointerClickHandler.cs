namespace Rickety.Engine.UI;

/// <summary>A press and release over the same element that did not become a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
