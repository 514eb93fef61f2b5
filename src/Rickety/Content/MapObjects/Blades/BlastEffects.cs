/*
 * Builds a one-shot explosion from three particle systems that sit together on one child object.
 * Blast makes the child, switches it off and calls Burst for the fire, the sparks and the smoke;
 * Burst sets what the three share, and Blast then tunes the look of each. The caller places the
 * returned object, and the blast waits until something activates it.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>The particle blasts of the bomb and the killer robot: a fireball, flying sparks and a smoke puff.</summary>
public static class BlastEffects
{
    /// <summary>Adds an inactive child "Blast" with its bursts; they play when it is shown.</summary>
    public static GameObject Blast(Transform parent, string name, float size)
    {
        var blast = new GameObject(name, parent);
        // Switched off before the systems are added, so that none of them starts while the
        // template is still being built.
        blast.SetActive(false);
        var fire = Burst(blast, 36, size);
        fire.startLifetime = new Vector2(0.35f, 0.8f);
        fire.startSpeed = new Vector2(2f, 7f) * size;
        fire.startSize = new Vector2(0.35f, 0.7f) * size;
        fire.startColor = Color.Hex("#FFE066");
        fire.startColorAlt = Color.Hex("#FF8C42");
        fire.colorOverLifetime = [Color.white, Color.Hex("#FF6B35"), Color.Hex("#E63946"), new Color(0.2f, 0.1f, 0.1f, 0)];
        fire.sizeOverLifetime = new Vector2(1.2f, 0.3f);
        fire.drag = 2.5f;
        var sparks = Burst(blast, 24, size);
        sparks.shape = ParticleShape.Streak;
        sparks.startLifetime = new Vector2(0.3f, 0.7f);
        sparks.startSpeed = new Vector2(8f, 14f) * size;
        // Not multiplied by size, unlike the fire and the smoke: a bigger blast throws its sparks
        // faster but starts them equally thin.
        sparks.startSize = new Vector2(0.05f, 0.09f);
        sparks.startColor = Color.Hex("#FFF3B0");
        sparks.startColorAlt = Color.Hex("#FFD166");
        sparks.colorOverLifetime = [Color.white, new Color(1, 1, 1, 0)];
        sparks.gravityModifier = 0.6f;
        var smoke = Burst(blast, 14, size);
        smoke.startLifetime = new Vector2(0.8f, 1.3f);
        smoke.startSpeed = new Vector2(0.5f, 2f) * size;
        smoke.startSize = new Vector2(0.5f, 0.9f) * size;
        smoke.startColor = Color.Hex("#5C5F6E");
        smoke.startColorAlt = Color.Hex("#2B2D42");
        smoke.colorOverLifetime = [new Color(1, 1, 1, 0.8f), new Color(1, 1, 1, 0)];
        smoke.sizeOverLifetime = new Vector2(0.6f, 1.6f);
        // Negative gravity lets the smoke drift upwards, while the sparks with their 0.6 fall.
        smoke.gravityModifier = -0.15f;
        smoke.drag = 1f;
        return blast;
    }

    private static ParticleSystem Burst(GameObject owner, int count, float size)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.loop = false;
        system.duration = 0.2f;
        system.rateOverTime = 0;
        system.bursts = [new ParticleBurst(0, count)];
        // The rate is zero and the single burst at time 0 emits everything, so a cap equal to the
        // count is just enough.
        system.maxParticles = count;
        system.spread = 360;
        system.radius = 0.2f * size;
        system.sortingLayerName = "Effect";
        return system;
    }
}
