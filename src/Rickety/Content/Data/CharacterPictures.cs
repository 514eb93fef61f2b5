using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Data;

/// <summary>Stand-in pictures of a character until its vehicle art arrives: a little bike with its rider in the character's colour.</summary>
public static class CharacterPictures
{
    private static readonly Color Tyre = Color.Hex("#222222");
    private static readonly Color Skin = Color.Hex("#F1C27D");

    public static Sprite Icon(string productId, Color colour) => Bike(productId + "/icon", colour, 0.5f);

    public static Sprite Card(string productId, Color colour) => Bike(productId + "/image", colour, 1.5f);

    private static Sprite Bike(string name, Color colour, float size)
    {
        Vector2 P(float x, float y) => new Vector2(x, y) * size;
        return new SpriteBuilder(name)
            .Ring(P(-0.6f, -0.3f), 0.2f * size, 0.3f * size, Tyre)
            .Ring(P(0.6f, -0.3f), 0.2f * size, 0.3f * size, Tyre)
            .Polygon(colour, P(-0.7f, -0.15f), P(0.7f, -0.15f), P(0.45f, 0.15f), P(-0.5f, 0.1f))
            .Line(P(-0.1f, 0.15f), P(0.05f, 0.55f), 0.14f * size, colour)
            .Circle(P(0.1f, 0.72f), 0.16f * size, Skin)
            .Build();
    }
}
