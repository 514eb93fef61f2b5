namespace Rickety.Engine.UI;

/// <summary>A pointer button that went down over the element came up (wherever the pointer is).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called when a button that went down over the element comes up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
