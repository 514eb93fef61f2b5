/*
 * Builds the fire pit and, as a separate template, the flames handed to its Fire component for
 * vehicles. Both fires are made by the same two helpers, Flames and Sparks, each filling its own
 * particle system on one object. Only the flames take parameters, so a change to the sparks shows
 * on the pit and on burning vehicles alike.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Hazards.Elements;
using Rickety.Level;
using Rickety.Vehicle.Effects;

namespace Rickety.Content.MapObjects.Elements;

/// <summary>
/// The fire pit: a ring of stones round crossed logs and flickering flames, its trigger tagged "Fire" (so a
/// rider part that touches it catches fire too), and the flames it gives a vehicle it sets burning.
/// </summary>
public static class FireTemplates
{
    /// <summary>
    /// Slightly narrower than the ring of stones, which reaches about 1.03 to each side against 0.9
    /// here, so brushing the outermost stones does not yet count as touching the fire.
    /// </summary>
    public static readonly Vector2 TriggerSize = new(1.8f, 1.6f);
    public const string FlamesName = "Flames";

    public static GameObject Fire()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Fire, tag: "Fire");
        MapObjectTemplate.Draw(root, PitSprite());
        MapObjectTemplate.TriggerBox(root, TriggerSize, new Vector2(0, TriggerSize.Y / 2));
        var flames = new GameObject(FlamesName, root.transform);
        // Lifts the source above the stones and the lower ends of the logs, to where the drawn
        // flames begin.
        flames.transform.localPosition = new Vector3(0, 0.35f, 0);
        flames.AddComponent<ParticleSeed>();
        Flames(flames.AddComponent<ParticleSystem>(), 40, 0.45f, 0.5f, 0.22f, 0.42f);
        Sparks(flames.AddComponent<ParticleSystem>());
        // The component receives a template, built afresh with each pit, and not the pit's own
        // flames.
        root.AddComponent<Fire>().fxFireObj = VehicleFlames();
        return root;
    }

    /// <summary>The flames a burning vehicle carries: they trail behind it in the world.</summary>
    public static GameObject VehicleFlames()
    {
        // Trailing depends on particles staying in world space; neither helper sets
        // simulationSpace, so the engine's default decides it.
        var root = GameObject.CreateTemplate("VehicleFlames");
        root.AddComponent<ParticleSeed>();
        Flames(root.AddComponent<ParticleSystem>(), 60, 0.6f, 0.35f, 0.2f, 0.38f);
        Sparks(root.AddComponent<ParticleSystem>());
        return root;
    }

    /// <summary>
    /// Sets up one looping flame emitter; lifetime is a middle value, spread below to between 0.6
    /// and 1.2 times itself.
    /// </summary>
    private static void Flames(ParticleSystem flame, float rate, float radius, float lifetime, float minSize, float maxSize)
    {
        flame.loop = true;
        flame.rateOverTime = rate;
        // Leaves ample room, so the cap does not cut the flow short. For the pit, 40 × 0.5 × 2 + 8
        // = 48, while at most about 40 × 0.6 = 24 flames are alive at once.
        flame.maxParticles = (int)(rate * lifetime * 2) + 8;
        flame.startLifetime = new Vector2(lifetime * 0.6f, lifetime * 1.2f);
        flame.startSpeed = new Vector2(0.4f, 1.1f);
        flame.startSize = new Vector2(minSize, maxSize);
        flame.startColor = Color.Hex("#FFE066");
        flame.startColorAlt = Color.Hex("#FFB703");
        // Starts at white, which leaves the start colour as it is, then passes through orange and
        // red to a dark tone with zero alpha, so a flame fades out instead of popping.
        flame.colorOverLifetime = [Color.white, Color.Hex("#FF9F1C"), Color.Hex("#E63946") * new Color(1, 1, 1, 0.8f), new Color(0.3f, 0.1f, 0.1f, 0)];
        flame.sizeOverLifetime = new Vector2(1f, 0.2f);
        // Negative gravity makes the flames speed up as they rise.
        flame.gravityModifier = -0.5f;
        flame.direction = 90;
        flame.spread = 25;
        flame.radius = radius;
        flame.sortingLayerName = "Effect";
    }

    private static void Sparks(ParticleSystem sparks)
    {
        sparks.loop = true;
        sparks.rateOverTime = 8;
        // At 8 a second and at most 0.9 s each, about 7 sparks live at once, well under this cap.
        sparks.maxParticles = 20;
        sparks.shape = ParticleShape.Streak;
        sparks.startLifetime = new Vector2(0.4f, 0.9f);
        sparks.startSpeed = new Vector2(1f, 2.5f);
        sparks.startSize = new Vector2(0.03f, 0.05f);
        sparks.startColor = Color.Hex("#FFF3B0");
        sparks.startColorAlt = Color.Hex("#FFB703");
        sparks.colorOverLifetime = [Color.white, new Color(1, 1, 1, 0)];
        sparks.gravityModifier = -0.2f;
        sparks.spread = 60;
        sparks.sortingLayerName = "Effect";
    }

    /// <summary>
    /// Paints from back to front: logs, outer flame, inner flame, and the stones last so that they
    /// stand before the foot of the fire.
    /// </summary>
    private static Sprite PitSprite()
    {
        var b = new SpriteBuilder("Fire");
        b.RoundedRect(new Vector2(0, 0.03f), new Vector2(2.2f, 0.2f), 0.1f, MapArt.Shade);
        b.InkedLine(new Vector2(-0.6f, 0.12f), new Vector2(0.5f, 0.45f), 0.16f, Color.Hex("#7F4F24"))
            .InkedLine(new Vector2(0.6f, 0.12f), new Vector2(-0.5f, 0.45f), 0.16f, Color.Hex("#936639"));
        b.InkedPolygon(Color.Hex("#FF9F1C"), new Vector2(-0.45f, 0.3f), new Vector2(-0.2f, 1.0f), new Vector2(0f, 0.55f), new Vector2(0.15f, 1.25f), new Vector2(0.45f, 0.3f));
        b.Polygon(MapArt.Yellow, new Vector2(-0.22f, 0.32f), new Vector2(-0.05f, 0.75f), new Vector2(0.1f, 0.55f), new Vector2(0.22f, 0.32f));
        for (var i = 0; i < 7; i++)
        {
            // Seven stones stand at −0.9 to 0.9 in steps of 0.3; each is 0.26 wide, so neighbours
            // nearly touch.
            var x = -0.9f + i * 0.3f;
            b.InkedBox(new Vector2(x, 0.12f), new Vector2(0.26f, 0.2f + 0.06f * MapArt.Hash(i, 9)), 0.08f, Color.Lerp(MapArt.Metal, MapArt.Ink, 0.25f + 0.2f * MapArt.Hash(i, 11)));
        }
        return b.Build();
    }
}
