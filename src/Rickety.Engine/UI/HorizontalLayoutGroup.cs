namespace Rickety.Engine.UI;

/// <summary>Lays its children out in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Lays out along x.</summary>
    protected override int Axis => 0;
}
