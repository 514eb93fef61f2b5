namespace Rickety.Engine.UI;

/// <summary>Lays its children out in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Lays out along y.</summary>
    protected override int Axis => 1;
}
