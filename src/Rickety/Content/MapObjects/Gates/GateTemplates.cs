/*
 * Assembles the start and finish gates in code, as root objects with a drawn sprite and a text
 * child. Start and End both go through Gate for the root and its sprite, then Label for the banner
 * words; End also adds the trigger child that holds the finish check. The sprites share Posts and
 * paint the banner over it, since shapes added later to a SpriteBuilder cover earlier ones. Sprite
 * and text are separate objects that line up only because both are placed from PostHeight.
 * MapObjectTemplates.Register hands Start and End to the resource registry as builders.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Level;
using Rickety.Play;

namespace Rickety.Content.MapObjects.Gates;

/// <summary>
/// The start gate and the finish gate, stood on the road at their origin. The finish carries a child
/// "FinishLine" with a tall trigger box on the "End" layer, carrying the play's finish check, which
/// listens for the vehicle's collider tagged "Car".
/// </summary>
public static class GateTemplates
{
    public const string FinishLineName = "FinishLine";

    /// <summary>The finish trigger: wide enough that a fast vehicle cannot step over it, tall enough for a jump.</summary>
    public static readonly Vector2 FinishLineSize = new(1.6f, 14f);

    /// <summary>
    /// Half the distance between the posts, which therefore stand 5.2 apart. Banner, shadow and
    /// flagpole are placed from it too, so they follow when it changes.
    /// </summary>
    private const float PostX = 2.6f;
    private const float PostHeight = 5.4f;

    public static GameObject Start()
    {
        var gate = Gate(MapObjectType.Start, StartSprite());
        Label(gate, "START");
        return gate;
    }

    public static GameObject End()
    {
        var gate = Gate(MapObjectType.End, FinishSprite());
        // Replaces the map object layer that Create gave the root. The child sets the End layer
        // for itself in its own initializer.
        gate.layer = GameLayers.End;
        Label(gate, "FINISH");
        var line = new GameObject(FinishLineName, gate.transform) { layer = GameLayers.End };
        // The offset lifts the box by half its height less 1, so with a height of 14 it is centred
        // at 6 and reaches from 1 below the gate's origin to 13 above it.
        MapObjectTemplate.TriggerBox(line, FinishLineSize, new Vector2(0, FinishLineSize.Y / 2 - 1));
        line.AddComponent<FinishChecker>();
        return gate;
    }

    private static GameObject Gate(MapObjectType type, Sprite sprite)
    {
        var gate = MapObjectTemplate.Create(type);
        MapObjectTemplate.Draw(gate, sprite);
        return gate;
    }

    private static void Label(GameObject gate, string text)
    {
        var label = new GameObject("Label", gate.transform);
        // The same height as the banner's centre in StartSprite and FinishSprite; move one and the
        // other must follow.
        label.transform.localPosition = new Vector3(0, PostHeight - 0.45f, 0);
        var words = label.AddComponent<TextRenderer>();
        words.text = text;
        words.fontSize = 0.62f;
        words.color = MapArt.White;
        words.sortingLayerName = "MapObject";
        // The gate's sprite is drawn on the same sorting layer with order 0, so a higher order
        // keeps the words in front of the banner.
        words.sortingOrder = 2;
    }

    private static Sprite StartSprite()
    {
        var b = new SpriteBuilder("Start");
        Posts(b, MapArt.Red, MapArt.White);
        b.InkedBox(new Vector2(0, PostHeight - 0.45f), new Vector2(2 * PostX + 0.6f, 1.1f), 0.3f, MapArt.Teal)
            .RoundedRect(new Vector2(0, PostHeight - 0.2f), new Vector2(2 * PostX, 0.22f), 0.1f, Color.Hex("#7FE3D8"));
        foreach (var x in (ReadOnlySpan<float>)[-PostX, PostX])
        {
            b.InkedLine(new Vector2(x, PostHeight), new Vector2(x, PostHeight + 1.1f), 0.08f, MapArt.Metal)
                .InkedPolygon(MapArt.Yellow, new Vector2(x + 0.04f, PostHeight + 1.1f), new Vector2(x + 0.9f, PostHeight + 0.85f), new Vector2(x + 0.04f, PostHeight + 0.6f));
        }
        return b.Build();
    }

    private static Sprite FinishSprite()
    {
        var b = new SpriteBuilder("End");
        Posts(b, MapArt.Ink, MapArt.White);
        var banner = new Vector2(0, PostHeight - 0.45f);
        b.InkedBox(banner, new Vector2(2 * PostX + 0.6f, 1.1f), 0.3f, MapArt.Red);
        // The strips follow the banner's lower and upper edges: 32 squares of 0.18 make 5.76,
        // running from -2.88 to 2.88 inside a banner 5.8 wide. The first covers heights 4.4 to
        // 4.58, the second 5.32 to 5.5.
        Chequer(b, new Vector2(-PostX - 0.28f, PostHeight - 1.0f), 0.18f, 32, 1);
        Chequer(b, new Vector2(-PostX - 0.28f, PostHeight + 0.1f - 0.18f), 0.18f, 32, 1);
        // The flag on its own pole beside the gate.
        var pole = new Vector2(PostX + 1.4f, 0);
        b.InkedLine(pole, pole + new Vector2(0, 7.2f), 0.12f, MapArt.Metal)
            .InkedCircle(pole + new Vector2(0, 7.25f), 0.14f, MapArt.Yellow, 14);
        var flag = new[]
        {
            pole + new Vector2(0.06f, 7.0f), pole + new Vector2(1.2f, 7.15f), pole + new Vector2(2.3f, 6.95f),
            pole + new Vector2(2.3f, 5.65f), pole + new Vector2(1.2f, 5.85f), pole + new Vector2(0.06f, 5.7f),
        };
        b.InkedPolygon(MapArt.White, flag);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                // Odd squares are left out so that the white flag beneath shows through as the
                // light half of the pattern.
                if ((row + col) % 2 != 0)
                    continue;
                float x0 = 0.06f + col * 0.373f, x1 = x0 + 0.373f;
                // Half a sine wave over the flag's width of about 2.24: close to 0 at both ends
                // and 0.15 in the middle. The shift depends on x alone, so neighbouring squares
                // meet without gaps.
                float Wave(float x) => MathF.Sin(x / 2.24f * MathF.PI) * 0.15f;
                float y0 = 5.7f + row * 0.325f, y1 = y0 + 0.325f;
                b.Polygon(MapArt.Ink,
                    pole + new Vector2(x0, y0 + Wave(x0)), pole + new Vector2(x1, y0 + Wave(x1)),
                    pole + new Vector2(x1, y1 + Wave(x1)), pole + new Vector2(x0, y1 + Wave(x0)));
            }
        }
        return b.Build();
    }

    /// <summary>Two striped posts on a shadow.</summary>
    private static void Posts(SpriteBuilder b, Color stripe, Color paint)
    {
        b.RoundedRect(new Vector2(0, 0.02f), new Vector2(2 * PostX + 1.4f, 0.25f), 0.12f, MapArt.Shade);
        foreach (var x in (ReadOnlySpan<float>)[-PostX, PostX])
        {
            b.InkedBox(new Vector2(x, PostHeight / 2), new Vector2(0.4f, PostHeight), 0.08f, paint);
            // Stripes start at 0.3, 1.2, 2.1, 3.0, 3.9 and 4.8. The limit of 5.0 keeps the last
            // one, which ends near 5.25, below the top of the post at 5.4.
            for (var y = 0.3f; y < PostHeight - 0.4f; y += 0.9f)
                b.Rect(new Vector2(x, y + 0.22f), new Vector2(0.4f, 0.45f), stripe);
            b.InkedBox(new Vector2(x, 0.1f), new Vector2(0.7f, 0.2f), 0.05f, MapArt.Metal);
        }
    }

    private static void Chequer(SpriteBuilder b, Vector2 from, float size, int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            // Half a square is added because Rect takes a centre, which makes the from point the
            // lower left corner of the pattern.
            for (var c = 0; c < columns; c++)
                b.Rect(from + new Vector2((c + 0.5f) * size, (r + 0.5f) * size), new Vector2(size), (r + c) % 2 == 0 ? MapArt.Ink : MapArt.White);
        }
    }
}
