namespace Rickety.Engine.UI;

/// <summary>Where content sits in a rectangle: three rows by three columns.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>The column and row of an alignment as fractions (0 left or bottom, 1 right or top).</summary>
public static class AlignmentExtensions
{
    public static float Horizontal(this Alignment a) => ((int)a % 3) * 0.5f;

    public static float Vertical(this Alignment a) => 1 - ((int)a / 3) * 0.5f;
}
