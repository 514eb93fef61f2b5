namespace Rickety.Engine.Drawing;

/// <summary>Anything with a tint a fade or colour tween can drive (sprites, images, texts).</summary>
public interface IColored
{
    /// <summary>The colour, 0..1 per channel: a tint multiplied with a drawing's own colours, or the colour of a text.</summary>
    Color color { get; set; }
}

/// <summary>Anything with a fill amount from 0 to 1 a tween can drive (filled images, bars).</summary>
public interface IFillable
{
    /// <summary>How much is filled, 0..1.</summary>
    float fillAmount { get; set; }
}
