namespace Rickety.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    /// <summary>Smallest at the left.</summary>
    LeftToRight,
    /// <summary>Smallest at the right.</summary>
    RightToLeft,
    /// <summary>Smallest at the bottom.</summary>
    BottomToTop,
    /// <summary>Smallest at the top.</summary>
    TopToBottom,
}
