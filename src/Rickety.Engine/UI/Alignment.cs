namespace Rickety.Engine.UI;

/// <summary>Where content sits in a rectangle: three rows by three columns.</summary>
public enum Alignment
{
    /// <summary>Top row, left column.</summary>
    UpperLeft,
    /// <summary>Top row, centred.</summary>
    UpperCenter,
    /// <summary>Top row, right column.</summary>
    UpperRight,
    /// <summary>Middle row, left column.</summary>
    MiddleLeft,
    /// <summary>Middle row, centred.</summary>
    MiddleCenter,
    /// <summary>Middle row, right column.</summary>
    MiddleRight,
    /// <summary>Bottom row, left column.</summary>
    LowerLeft,
    /// <summary>Bottom row, centred.</summary>
    LowerCenter,
    /// <summary>Bottom row, right column.</summary>
    LowerRight,
}

/// <summary>The column and row of an alignment as fractions (0 left or bottom, 1 right or top).</summary>
public static class AlignmentExtensions
{
    /// <summary>The alignment's column as a fraction: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this Alignment a) => ((int)a % 3) * 0.5f;

    /// <summary>The alignment's row as a fraction: 0 bottom, 0.5 middle, 1 top.</summary>
    public static float Vertical(this Alignment a) => 1 - ((int)a / 3) * 0.5f;
}
