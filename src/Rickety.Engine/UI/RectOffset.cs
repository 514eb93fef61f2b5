namespace Rickety.Engine.UI;

/// <summary>Insets on the four sides of a rectangle, in canvas units.</summary>
public record struct RectOffset(float left, float right, float top, float bottom)
{
    public readonly float horizontal => left + right;

    public readonly float vertical => top + bottom;
}
