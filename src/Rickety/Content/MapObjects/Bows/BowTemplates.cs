using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Hazards.Bows;
using Rickety.Hazards.Creatures;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Bows;

/// <summary>
/// The crossbow on its post and the arrow it shoots. The post stands still; the child "Crossbow" carries
/// the bow, its range and an inactive arrow to copy. The arrow is a light body without gravity whose
/// trigger is tagged "Danger".
/// </summary>
public static class BowTemplates
{
    /// <summary>How far the bow sees to either side, and from how far above the post's foot up to what height.</summary>
    public const float Range = 11f;
    public const float RangeFloor = 0.3f;
    public const float RangeHeight = 8f;
    public const float PostHeight = 2.2f;
    public const string CrossbowName = "Crossbow";

    /// <summary>Heavy enough that the arrow's push of 100 speeds it up at 40 m/s², slow enough to be seen.</summary>
    public const float ArrowMass = 2.5f;

    public static GameObject Bow()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Bow);
        MapObjectTemplate.Draw(root, PostSprite());

        var crossbow = new GameObject(CrossbowName, root.transform) { layer = GameLayers.MapObject };
        crossbow.transform.localPosition = new Vector3(0, PostHeight, 0);
        // Static triggers meet the static road here, and the bow shoots at anything in range: the range
        // starts a little above the post's foot, so the road it stands on is not a target.
        MapObjectTemplate.TriggerBox(crossbow, new Vector2(2 * Range, RangeHeight), new Vector2(0, RangeFloor - PostHeight + RangeHeight / 2));
        MapObjectTemplate.Draw(crossbow, CrossbowSprite(), 1);
        var bow = crossbow.AddComponent<Bow>();
        var arrow = Arrow(crossbow.transform);
        arrow.SetActive(false);
        bow.arrowObj = arrow;
        return root;
    }

    /// <summary>The arrow as a placed map object: it takes aim at the vehicle as soon as the play starts.</summary>
    public static GameObject ArrowMove()
    {
        var root = GameObject.CreateTemplate(nameof(MapObjectType.ArrowMove));
        Fill(root);
        var mapObject = root.AddComponent<MapObject>();
        mapObject.mapObjectType = MapObjectType.ArrowMove;
        mapObject.gravityScale = 0;
        mapObject.gravityMass = ArrowMass;
        return root;
    }

    private static GameObject Arrow(Transform parent)
    {
        var arrow = new GameObject("Arrow", parent);
        Fill(arrow);
        return arrow;
    }

    private static void Fill(GameObject arrow)
    {
        arrow.tag = "Danger";
        arrow.layer = GameLayers.MapObject;
        var body = arrow.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        body.mass = ArrowMass;
        body.freezeRotation = true;
        MapObjectTemplate.TriggerBox(arrow, new Vector2(1.1f, 0.16f), Vector2.Zero);
        MapObjectTemplate.Draw(arrow, ArrowSprite(), 2);
        arrow.AddComponent<Arrow>();
    }

    private static Sprite PostSprite()
    {
        var b = new SpriteBuilder("BowPost");
        b.RoundedRect(new Vector2(0, 0.03f), new Vector2(1.4f, 0.2f), 0.1f, MapArt.Shade);
        b.InkedBox(new Vector2(0, PostHeight / 2), new Vector2(0.3f, PostHeight), 0.06f, Color.Hex("#A0522D"));
        b.InkedBox(new Vector2(0, 0.12f), new Vector2(0.9f, 0.24f), 0.06f, MapArt.Metal);
        b.InkedCircle(new Vector2(0, PostHeight), 0.22f, MapArt.Metal, 16);
        return b.Build();
    }

    /// <summary>Faces −x at rotation zero: the stock to the right, the bow limbs and string to the left.</summary>
    private static Sprite CrossbowSprite()
    {
        var b = new SpriteBuilder(CrossbowName);
        b.InkedBox(new Vector2(0.15f, 0), new Vector2(1.5f, 0.22f), 0.08f, Color.Hex("#8B5A2B"));
        b.InkedPolygon(Color.Hex("#6B3E1F"), new Vector2(0.6f, -0.1f), new Vector2(1.05f, -0.1f), new Vector2(1.05f, -0.45f), new Vector2(0.8f, -0.45f));
        b.InkedLine(new Vector2(-0.55f, 0), new Vector2(-0.35f, 0.75f), 0.1f, MapArt.Red)
            .InkedLine(new Vector2(-0.55f, 0), new Vector2(-0.35f, -0.75f), 0.1f, MapArt.Red);
        b.Line(new Vector2(-0.35f, 0.75f), new Vector2(0.1f, 0), 0.04f, MapArt.White)
            .Line(new Vector2(-0.35f, -0.75f), new Vector2(0.1f, 0), 0.04f, MapArt.White);
        b.InkedCircle(new Vector2(0.15f, 0), 0.09f, MapArt.Yellow, 12);
        return b.Build();
    }

    /// <summary>Points to −x at rotation zero.</summary>
    private static Sprite ArrowSprite()
    {
        var b = new SpriteBuilder("Arrow");
        b.InkedLine(new Vector2(-0.4f, 0), new Vector2(0.5f, 0), 0.06f, Color.Hex("#C68B59"));
        b.InkedPolygon(MapArt.Metal, new Vector2(-0.62f, 0), new Vector2(-0.38f, 0.12f), new Vector2(-0.38f, -0.12f));
        b.Polygon(MapArt.Red, new Vector2(0.3f, 0.02f), new Vector2(0.55f, 0.02f), new Vector2(0.62f, 0.16f), new Vector2(0.4f, 0.16f));
        b.Polygon(MapArt.Red, new Vector2(0.3f, -0.02f), new Vector2(0.55f, -0.02f), new Vector2(0.62f, -0.16f), new Vector2(0.4f, -0.16f));
        return b.Build();
    }
}
