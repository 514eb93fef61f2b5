namespace Rickety.Engine.Drawing;

/// <summary>Anything with a tint a fade or colour tween can drive (sprites, images, texts).</summary>
public interface IColored
{
    Color color { get; set; }
}

/// <summary>Anything with a fill amount from 0 to 1 a tween can drive (filled images, bars).</summary>
public interface IFillable
{
    float fillAmount { get; set; }
}
