/*
 * Checks that `SpriteBuilder` can draw finished sprites into a new one, transforming positions
 * while keeping colours and triangles.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Tests.Sprites;

public sealed class SpriteBuilderTests
{
    [Fact]
    public void A_sprite_drawn_into_another_keeps_its_colours_and_triangles_and_moves_with_the_transform()
    {
        var square = new SpriteBuilder("Square").Rect(Vector2.Zero, new Vector2(2, 2), Color.Hex("#FF0000")).Build();
        var dot = new SpriteBuilder("Dot").Circle(Vector2.Zero, 1, Color.Hex("#00FF00"), 8).Build();

        var both = new SpriteBuilder("Both")
            .Sprite(square, Matrix3x2.Identity)
            .Sprite(dot, Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(10, 0))
            .Build();

        Assert.Equal(square.TriangleCount + dot.TriangleCount, both.TriangleCount);
        Assert.Equal(new Vector2(-1, -1), both.BoundsMin);
        Assert.Equal(10.5f, both.BoundsMax.X, 4);
        Assert.Equal(Color.Hex("#00FF00"), both.Colors[^1]);
        // The second sprite's corners are counted after the first's, so its triangles still join its own corners.
        Assert.All(both.Indices.Skip(square.Indices.Length), i => Assert.InRange(i, square.Positions.Length, both.Positions.Length - 1));
    }
}
