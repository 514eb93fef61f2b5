using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>The tints of a selectable in each state, a multiplier applied to all of them, and how long a change fades.</summary>
/// <param name="normalColor">Tint when nothing is happening.</param>
/// <param name="highlightedColor">Tint while the pointer is over it.</param>
/// <param name="pressedColor">Tint while it is pressed.</param>
/// <param name="selectedColor">Tint while it is selected.</param>
/// <param name="disabledColor">Tint while it cannot be used.</param>
/// <param name="colorMultiplier">Factor every tint is multiplied by, alpha included.</param>
/// <param name="fadeDuration">Seconds of real time a change of tint fades over.</param>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor, float colorMultiplier, float fadeDuration)
{
    /// <summary>White normally, a shade darker highlighted or selected, darker pressed, darker and half-transparent disabled; fades over 0.1 s.</summary>
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1,
        0.1f);
}
