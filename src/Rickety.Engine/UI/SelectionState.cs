namespace Rickety.Engine.UI;

/// <summary>The state a selectable shows.</summary>
public enum SelectionState
{
    /// <summary>Nothing is happening.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>It is pressed.</summary>
    Pressed,
    /// <summary>It is selected; the pointer alone never puts a selectable in this state.</summary>
    Selected,
    /// <summary>It cannot be used.</summary>
    Disabled,
}
