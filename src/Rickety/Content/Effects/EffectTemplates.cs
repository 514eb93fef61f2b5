/*
 * Builds the two particle effects in code and hands them to an EffectManager as its base effects.
 * Each effect is a template object carrying two particle systems, a main one and a finer streaked
 * one. Burst and Stream set how a system emits, once for blood and continuously for fire, and the
 * methods that call them then set its look and motion. Both helpers put the systems on the
 * "Effect" sorting layer, which GameLayers orders in front of "Car" and behind "Foreground".
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Vehicle.Effects;

namespace Rickety.Content.Effects;

/// <summary>The blood and fire particle effects of the play scene, and the effect manager that hands them out.</summary>
public static class EffectTemplates
{
    /// <summary>Adds an <see cref="EffectManager"/> holding both effect templates to <paramref name="owner"/>.</summary>
    public static EffectManager AddEffectManager(GameObject owner)
    {
        var manager = owner.AddComponent<EffectManager>();
        // The manager gets templates newly built on each call, so two managers never share one.
        manager._baseBloodEffect = Blood();
        manager._baseFireEffect = Fire();
        return manager;
    }

    /// <summary>A cartoon splash: fat red drops thrown up and out that fall under gravity, and a puff of fine spray.</summary>
    public static GameObject Blood()
    {
        var root = GameObject.CreateTemplate("BloodEffect");
        var drops = root.AddComponent<ParticleSystem>();
        // All 28 drops leave at once; their differing lifetimes, 0.7 to 1.3, make them vanish one
        // after another.
        Burst(drops, 28, 0.5f);
        drops.startLifetime = new Vector2(0.7f, 1.3f);
        drops.startSpeed = new Vector2(2.5f, 6f);
        drops.startSize = new Vector2(0.08f, 0.18f);
        drops.startColor = Color.Hex("#D7263D");
        drops.startColorAlt = Color.Hex("#8E1020");
        // White is listed twice so that the fade to zero alpha fills only the later part of a
        // drop's life.
        drops.colorOverLifetime = [Color.white, Color.white, new Color(1, 1, 1, 0)];
        drops.sizeOverLifetime = new Vector2(1f, 0.55f);
        drops.gravityModifier = 1.2f;
        drops.drag = 0.4f;
        drops.direction = 90;
        drops.spread = 150;
        var spray = root.AddComponent<ParticleSystem>();
        Burst(spray, 18, 0.3f);
        spray.shape = ParticleShape.Streak;
        spray.startLifetime = new Vector2(0.25f, 0.5f);
        spray.startSpeed = new Vector2(4f, 8f);
        spray.startSize = new Vector2(0.05f, 0.09f);
        spray.startColor = Color.Hex("#F0364F");
        spray.startColorAlt = Color.Hex("#B31329");
        spray.colorOverLifetime = [Color.white, new Color(1, 1, 1, 0)];
        spray.gravityModifier = 0.8f;
        spray.spread = 360;
        spray.streakLength = 0.04f;
        return root;
    }

    /// <summary>A flickering flame: yellow cores turning orange and red as they rise, with a few sparks.</summary>
    public static GameObject Fire()
    {
        var root = GameObject.CreateTemplate("FireEffect");
        var flame = root.AddComponent<ParticleSystem>();
        // At 30 a second and at most 0.6 seconds of life, about 18 flames exist together, well
        // under the cap of 60.
        Stream(flame, 30, 60);
        flame.startLifetime = new Vector2(0.3f, 0.6f);
        flame.startSpeed = new Vector2(0.2f, 0.7f);
        flame.startSize = new Vector2(0.12f, 0.24f);
        flame.startColor = Color.Hex("#FFE066");
        flame.startColorAlt = Color.Hex("#FFB703");
        // The multiplication leaves the red as it is and lowers only its alpha to 0.8, ahead of
        // the last, fully transparent step.
        flame.colorOverLifetime = [Color.white, Color.Hex("#FF9F1C"), Color.Hex("#E63946") * new Color(1, 1, 1, 0.8f), new Color(0.3f, 0.1f, 0.1f, 0)];
        flame.sizeOverLifetime = new Vector2(1f, 0.2f);
        // Negative gravity makes the flames rise although they start in every direction.
        flame.gravityModifier = -0.35f;
        flame.spread = 360;
        flame.radius = 0.08f;
        var sparks = root.AddComponent<ParticleSystem>();
        Stream(sparks, 6, 16);
        sparks.shape = ParticleShape.Streak;
        sparks.startLifetime = new Vector2(0.3f, 0.7f);
        sparks.startSpeed = new Vector2(0.8f, 2f);
        sparks.startSize = new Vector2(0.03f, 0.05f);
        sparks.startColor = Color.Hex("#FFF3B0");
        sparks.startColorAlt = Color.Hex("#FFB703");
        sparks.colorOverLifetime = [Color.white, new Color(1, 1, 1, 0)];
        sparks.gravityModifier = -0.2f;
        sparks.spread = 90;
        return root;
    }

    /// <summary>
    /// Emits count particles at time 0 and nothing after, since the rate is zero and looping is
    /// off. The cap equals count, so a smaller one would cut the burst short.
    /// </summary>
    private static void Burst(ParticleSystem system, int count, float duration)
    {
        system.loop = false;
        system.duration = duration;
        system.rateOverTime = 0;
        system.bursts = [new ParticleBurst(0, count)];
        system.maxParticles = count;
        system.sortingLayerName = "Effect";
    }

    /// <summary>
    /// Emits without end at the given rate. The cap should exceed rate times the longest lifetime,
    /// or emission stalls: the sparks need 6 × 0.7, about 4, and have 16.
    /// </summary>
    private static void Stream(ParticleSystem system, float rate, int max)
    {
        system.loop = true;
        system.rateOverTime = rate;
        system.maxParticles = max;
        system.sortingLayerName = "Effect";
    }
}
