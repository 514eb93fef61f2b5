/*
 * Builds two kinds of bridge. Bridge is a single object with a solid deck, a trigger over it and
 * fracture settings. ActionGroup makes a holder with one hanging platform and a switch beside it,
 * and hands both references to BridgeActionGroup. Platform hangs a moving deck from a static body
 * by two joints, and the Planks helpers draw the deck for both kinds.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Bridges;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Bridges;

/// <summary>
/// The plank bridge that breaks under the vehicle, and the platform group: a "Content" holder with one
/// platform hanging on two chains from hooks, and the switch that lets the chains go.
/// </summary>
public static class BridgeTemplates
{
    public const string ContentName = "Content";
    public static readonly Vector2 DeckSize = new(8f, 0.4f);
    public static readonly Vector2 PlatformSize = new(4f, 0.35f);
    public const float ChainLength = 3f;

    public static GameObject Bridge()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Bridge, tag: "MapObject");
        root.AddComponent<BoxCollider2D>().size = DeckSize;
        // The trigger shares the deck's underside at -0.2 but rises to 0.6, which is 0.4 above the
        // solid top, so whatever rests on the deck is inside it.
        MapObjectTemplate.TriggerBox(root, DeckSize + new Vector2(0, 0.4f), new Vector2(0, 0.2f));
        MapObjectTemplate.Draw(root, Planks("Bridge", DeckSize, 10));
        var fracture = root.AddComponent<SpriteFracture>();
        fracture.fragmentCount = 10;
        fracture.seed = 9;
        root.AddComponent<BridgeController>();
        return root;
    }

    public static GameObject ActionGroup()
    {
        var root = MapObjectTemplate.Create(MapObjectType.BridgeAction);
        var group = root.AddComponent<BridgeActionGroup>();
        var content = new GameObject(ContentName, root.transform);
        group.content = content.transform;
        Platform(content.transform);
        group.buttonAction = SwitchTemplate.Add(root.transform).gameObject;
        // Level with the hanging deck, and 3 units to the left of its edge at x = -2.
        group.buttonAction.transform.localPosition = new Vector3(-5, -ChainLength, 0);
        return root;
    }

    /// <summary>Hooks at the platform's origin; the deck hangs <see cref="ChainLength"/> below on two rods.</summary>
    private static void Platform(Transform content)
    {
        var go = new GameObject("Platform", content) { layer = GameLayers.MapObject };
        go.AddComponent<BridgeAction>();
        var hook = new SpriteBuilder("PlatformHooks");
        foreach (var x in (ReadOnlySpan<float>)[-PlatformSize.X / 2 + 0.2f, PlatformSize.X / 2 - 0.2f])
            hook.InkedBox(new Vector2(x, 0.1f), new Vector2(0.5f, 0.2f), 0.05f, ForcesArt.SteelDark).InkedCircle(new Vector2(x, 0), 0.1f, MapArt.Metal, 10);
        MapObjectTemplate.Draw(go, hook.Build());
        // The fixed body that the joints hold on to. The deck has a body of its own, so it can
        // move while the hooks stay.
        var hooks = go.AddComponent<Rigidbody2D>();
        hooks.bodyType = RigidbodyType2D.Static;

        var deck = new GameObject("Deck", go.transform) { layer = GameLayers.MapObject, tag = "MapObject" };
        // Starts exactly one chain length below the hooks, so the joints are already at their set
        // distance and do not jerk the deck when play begins.
        deck.transform.localPosition = new Vector3(0, -ChainLength, 0);
        deck.AddComponent<BoxCollider2D>().size = PlatformSize;
        var body = deck.AddComponent<Rigidbody2D>();
        body.mass = 8;
        var chains = new SpriteBuilder("PlatformDeck");
        foreach (var x in (ReadOnlySpan<float>)[-PlatformSize.X / 2 + 0.2f, PlatformSize.X / 2 - 0.2f])
        {
            // The chain links are part of the deck's sprite, going up from it in steps of 0.3, so
            // they move and tilt with the deck.
            for (var y = 0.3f; y < ChainLength; y += 0.3f)
                chains.Ring(new Vector2(x, y), 0.06f, 0.11f, ForcesArt.Steel, 10);
            var rope = deck.AddComponent<DistanceJoint2D>();
            // Anchors are local to their own body. Using the same x on deck and hooks, -1.8 or
            // 1.8, makes the chains hang straight down.
            rope.anchor = new Vector2(x, 0);
            rope.connectedBody = hooks;
            // Turned off so that the hook anchor given by hand below is the one that counts.
            rope.autoConfigureConnectedAnchor = false;
            rope.connectedAnchor = new Vector2(x, 0);
            rope.distance = ChainLength;
        }
        // Added to the builder that already holds the links, so chains and planks end up in one
        // sprite.
        Planks(chains, PlatformSize, 5);
        MapObjectTemplate.Draw(deck, chains.Build(), 1);
    }

    private static Sprite Planks(string name, Vector2 size, int count) => Planks(new SpriteBuilder(name), size, count).Build();

    private static SpriteBuilder Planks(SpriteBuilder b, Vector2 size, int count)
    {
        b.InkedBox(Vector2.Zero, size, 0.05f, ForcesArt.WoodDark);
        // Eight units over 10 planks and four over 5 both give 0.8, so the bridge and the platform
        // have planks of equal width.
        var width = size.X / count;
        for (var i = 0; i < count; i++)
        {
            // The centre of plank i: on the bridge, plank 0 is at -3.6 and plank 9 at 3.6.
            var x = -size.X / 2 + (i + 0.5f) * width;
            // The 0.08 taken off the width leaves dark gaps where the backing shows. The shade
            // depends on the plank's index, so neighbours can differ without any random state.
            b.RoundedRect(new Vector2(x, 0.02f), new Vector2(width - 0.08f, size.Y - 0.1f), 0.04f, MapArt.Hash(i, 3) > 0.5f ? ForcesArt.Wood : Color.Lerp(ForcesArt.Wood, ForcesArt.WoodDark, 0.3f));
            b.Circle(new Vector2(x, size.Y * 0.25f), 0.035f, MapArt.Ink, 6);
        }
        return b;
    }
}
