namespace Rickety.Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>Shows nothing.</summary>
    None,

    /// <summary>Tints its target graphic with the colour block's colour for the state.</summary>
    ColorTint,
}
