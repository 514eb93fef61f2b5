namespace Rickety.Engine.UI;

/// <summary>Insets on the four sides of a rectangle, in canvas units.</summary>
/// <param name="left">Inset from the left edge.</param>
/// <param name="right">Inset from the right edge.</param>
/// <param name="top">Inset from the top edge.</param>
/// <param name="bottom">Inset from the bottom edge.</param>
public record struct RectOffset(float left, float right, float top, float bottom)
{
    /// <summary>Left plus right inset.</summary>
    public readonly float horizontal => left + right;

    /// <summary>Top plus bottom inset.</summary>
    public readonly float vertical => top + bottom;
}
