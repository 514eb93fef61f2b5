using Rickety.Engine.Drawing;

namespace Rickety.Engine.Splines;

/// <summary>The colours of one edge strip (a control point's sprite index picks one): a light lip on top, the strip, a darker underside.</summary>
[Serializable]
public sealed class SpriteShapeEdge
{
    /// <summary>Colour of the light lip along the top of the strip.</summary>
    public Color highlight = Color.Hex("#9BE36A");
    /// <summary>Colour of the strip itself.</summary>
    public Color color = Color.Hex("#5BB450");
    /// <summary>Colour of the strip's darker underside.</summary>
    public Color shade = Color.Hex("#3E8A3A");

    /// <summary>The default grass edge: light green lip, green strip, dark green underside.</summary>
    public SpriteShapeEdge()
    {
    }

    /// <summary>An edge of the given lip, strip and underside colours.</summary>
    public SpriteShapeEdge(Color highlight, Color color, Color shade)
    {
        this.highlight = highlight;
        this.color = color;
        this.shade = shade;
    }
}
