namespace Rickety.Engine.UI;

/// <summary>Marks a component that answers pointer events from the event system.</summary>
public interface IEventSystemHandler
{
}
