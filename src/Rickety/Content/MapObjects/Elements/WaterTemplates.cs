/*
 * Builds the pond and the splash template its Water component holds for the moment it bursts. The
 * pond's drawing, trigger, ripples and animation, as well as the width of the splash's sprays, all
 * derive from PondSize, measured upward from an origin on the bottom edge. The ripples are a child
 * of their own, so the wobble moves them while the pond and its trigger stay still.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Particles;
using Rickety.Engine.Tweening;
using Rickety.Hazards.Elements;
using Rickety.Level;
using Rickety.Vehicle.Effects;

namespace Rickety.Content.MapObjects.Elements;

/// <summary>
/// The pond, its origin on the pond's bottom edge, with a wobbling band of ripples, and the splash it leaves
/// when it bursts: a lifting zone over the pond and a spray of drops.
/// </summary>
public static class WaterTemplates
{
    public static readonly Vector2 PondSize = new(6f, 1.6f);
    /// <summary>
    /// As wide as the pond but 5 high, so a chassis goes on being lifted well above the 1.6 of the
    /// water's surface.
    /// </summary>
    public static readonly Vector2 LiftSize = new(6f, 5f);
    public const string RipplesName = "Ripples";

    /// <summary>
    /// The body colours carry their own transparency, so things behind the water show through; the
    /// foam is opaque.
    /// </summary>
    private static readonly Color Deep = Color.Hex("#1D7FB8CC");
    private static readonly Color Shallow = Color.Hex("#5BC0EBCC");
    private static readonly Color Foam = Color.Hex("#E8F7FF");

    public static GameObject Water()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Water);
        MapObjectTemplate.Draw(root, PondSprite(), 3);
        // Half the height as offset makes the trigger cover exactly 0 to 1.6, from the origin to
        // the surface.
        MapObjectTemplate.TriggerBox(root, PondSize, new Vector2(0, PondSize.Y / 2));
        var fracture = root.AddComponent<SpriteFracture>();
        fracture.fragmentCount = 10;
        // A fixed seed makes the pond break into the same ten fragments each time.
        fracture.seed = 5;
        fracture.fragmentLayer = GameLayers.Debris;
        var ripples = new GameObject(RipplesName, root.transform) { layer = GameLayers.MapObject };
        // Puts the band 0.12 below the surface. The wobble clip repeats this height in its keys,
        // so the two must be changed together.
        ripples.transform.localPosition = new Vector3(0, PondSize.Y - 0.12f, 0);
        // One sorting step above the pond's 3, or the water could hide the ripples.
        MapObjectTemplate.Draw(ripples, RippleSprite(), 4);
        root.AddComponent<Animator>().controller = Wobble();
        root.AddComponent<Water>().waterFxObj = Splash();
        return root;
    }

    /// <summary>The splash: it lifts a chassis inside its zone and sprays drops up and out.</summary>
    public static GameObject Splash()
    {
        var root = GameObject.CreateTemplate("WaterSplash");
        root.layer = GameLayers.MapObject;
        MapObjectTemplate.TriggerBox(root, LiftSize, new Vector2(0, LiftSize.Y / 2));
        root.AddComponent<ParticleSeed>();
        var drops = root.AddComponent<ParticleSystem>();
        // The drops come as one burst: with no rate and no loop, all 60 leave at time 0 and
        // nothing follows.
        drops.loop = false;
        drops.duration = 0.4f;
        drops.rateOverTime = 0;
        drops.bursts = [new ParticleBurst(0, 60)];
        drops.maxParticles = 120;
        drops.startLifetime = new Vector2(0.8f, 1.5f);
        drops.startSpeed = new Vector2(4f, 9f);
        drops.startSize = new Vector2(0.1f, 0.22f);
        drops.startColor = Shallow;
        drops.startColorAlt = Foam;
        drops.colorOverLifetime = [Color.white, Color.white, new Color(1, 1, 1, 0)];
        // Slightly more than normal gravity pulls the drops back down after their upward start.
        drops.gravityModifier = 1.1f;
        drops.direction = 90;
        drops.spread = 70;
        // Starts the drops within 2.1 of the middle, inside the pond's half width of 3.
        drops.radius = PondSize.X * 0.35f;
        drops.sortingLayerName = "Effect";
        var spray = root.AddComponent<ParticleSystem>();
        // Unlike the drops, this emitter keeps running, and nothing here ends it; it lasts as long
        // as the splash object lets it.
        spray.loop = true;
        spray.rateOverTime = 25;
        spray.maxParticles = 60;
        spray.shape = ParticleShape.Streak;
        spray.startLifetime = new Vector2(0.3f, 0.6f);
        spray.startSpeed = new Vector2(3f, 6f);
        spray.startSize = new Vector2(0.04f, 0.08f);
        spray.startColor = Foam;
        spray.startColorAlt = Shallow;
        spray.colorOverLifetime = [Color.white, new Color(1, 1, 1, 0)];
        spray.gravityModifier = 0.6f;
        spray.spread = 40;
        spray.radius = PondSize.X * 0.4f;
        spray.sortingLayerName = "Effect";
        root.AddComponent<EffectWater>();
        return root;
    }

    /// <summary>
    /// Stretches and shifts the ripples by name, so the track must match the child's name, which
    /// the shared constant ensures.
    /// </summary>
    private static AnimatorController Wobble()
    {
        var clip = new AnimationClip("Wobble", 1.6f, loop: true);
        // Height grows by half at mid-clip, taking the wave's swing from 0.05 to 0.075. Width
        // grows by only 2%: a half width of 2.85 becomes 2.91, and with the 0.08 shift below
        // reaches 2.99, still within the pond's 3.
        clip.Track(RipplesName, AnimatedProperty.LocalScale).Key(0, Vector3.One).Key(0.5f, new Vector3(1.02f, 1.5f, 1), Ease.InOutSine).Key(1, Vector3.One, Ease.InOutSine);
        clip.Track(RipplesName, AnimatedProperty.LocalPosition).Key(0, new Vector3(-0.08f, PondSize.Y - 0.12f, 0)).Key(0.5f, new Vector3(0.08f, PondSize.Y - 0.08f, 0), Ease.InOutSine).Key(1, new Vector3(-0.08f, PondSize.Y - 0.12f, 0), Ease.InOutSine);
        var controller = new AnimatorController("Water");
        controller.AddState("Wobble", clip);
        // With a single state and no transitions, the wobble never gives way to another clip.
        return controller;
    }

    private static Sprite PondSprite()
    {
        var h = PondSize / 2;
        var b = new SpriteBuilder("Water");
        // Drawn first and larger by one outline width on each side, so that a rim of ink remains
        // round the water laid over it.
        b.RoundedRect(new Vector2(0, h.Y), PondSize + new Vector2(2 * MapArt.Outline), 0.35f, MapArt.Ink);
        b.VerticalGradient([new(-h.X, 0), new(h.X, 0), new(h.X, PondSize.Y), new(-h.X, PondSize.Y)], Shallow, Deep);
        for (var i = 0; i < 5; i++)
        {
            // The bubbles' base positions run from −2.4 to 2.4 in steps of 1.2. Separate second
            // arguments to Hash let position, height and size vary independently.
            var x = -h.X + 0.6f + i * 1.2f + 0.3f * MapArt.Hash(i, 3);
            b.Circle(new Vector2(x, 0.3f + 0.8f * MapArt.Hash(i, 4)), 0.06f + 0.05f * MapArt.Hash(i, 5), Foam * new Color(1, 1, 1, 0.5f), 10);
        }
        return b.Build();
    }

    private static Sprite RippleSprite()
    {
        var b = new SpriteBuilder(RipplesName);
        var w = PondSize.X / 2 - 0.15f;
        var wave = new Vector2[25];
        for (var i = 0; i < wave.Length; i++)
        {
            // Dividing by 24, the number of gaps between 25 points, makes the last point land
            // exactly on +w.
            var x = -w + 2 * w * i / (wave.Length - 1);
            // One wave is 2π / 3.1, about 2.03 long, so nearly three fit in the band with some
            // eight points each, enough to look smooth.
            wave[i] = new Vector2(x, MathF.Sin(x * 3.1f) * 0.05f);
        }
        b.Polyline(wave, 0.08f, Foam);
        return b.Build();
    }
}
