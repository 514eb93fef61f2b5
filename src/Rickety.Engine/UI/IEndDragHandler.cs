namespace Rickety.Engine.UI;

/// <summary>The button of a drag came up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the button of a drag comes up.</summary>
    void OnEndDrag(PointerEventData eventData);
}
