using Rickety.Engine.Drawing;

namespace Rickety.Engine.Splines;

/// <summary>The colours of one edge strip (a control point's sprite index picks one): a light lip on top, the strip, a darker underside.</summary>
[Serializable]
public sealed class SpriteShapeEdge
{
    public Color highlight = Color.Hex("#9BE36A");
    public Color color = Color.Hex("#5BB450");
    public Color shade = Color.Hex("#3E8A3A");

    public SpriteShapeEdge()
    {
    }

    public SpriteShapeEdge(Color highlight, Color color, Color shade)
    {
        this.highlight = highlight;
        this.color = color;
        this.shade = shade;
    }
}
