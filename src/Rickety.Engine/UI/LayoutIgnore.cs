namespace Rickety.Engine.UI;

/// <summary>Keeps an element out of its parent's layout group (a badge placed by hand).</summary>
public sealed class LayoutIgnore : Component
{
}
