namespace Rickety.Engine.UI;

/// <summary>A press and release over the same element that did not become a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called when a press and release over the element made a click.</summary>
    void OnPointerClick(PointerEventData eventData);
}
