namespace Rickety.Engine.UI;

/// <summary>The mouse wheel turned over the element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called when the mouse wheel turns over the element.</summary>
    void OnScroll(PointerEventData eventData);
}
