using Rickety.Engine;
using Rickety.Engine.Particles;

namespace Rickety.Vehicle.Effects;

/// <summary>
/// Hands out fresh copies of the play scene's blood and fire effects. Each copy sprays a pattern of its own from a
/// seed stream of the manager's, never from the game's random numbers: a splash must not change what the play
/// draws next (a breaking car's shove, a crumbling floor's delay).
/// </summary>
public class EffectManager : Component
{
    public const float BloodLifetime = 10f;

    public static EffectManager? Instance;

    private readonly GameRandom _seeds = new(1);

    public GameObject? _baseBloodEffect;
    public GameObject? _baseFireEffect;

    protected override void Awake() => Instance = this;

    /// <summary>A blood effect at the scene root that removes itself after ten seconds, wherever it is moved to.</summary>
    public GameObject? GetBloodEffect()
    {
        if (_baseBloodEffect is null)
            return null;
        var copy = Copy(_baseBloodEffect);
        Destroy(copy, BloodLifetime);
        return copy;
    }

    /// <summary>A fire effect at the scene root; it burns until it or what it is attached to goes.</summary>
    public GameObject? GetFireEffect() => _baseFireEffect is null ? null : Copy(_baseFireEffect);

    /// <summary>The copy's systems wake as it is made, so the template carries the next seeds into it.</summary>
    private GameObject Copy(GameObject template)
    {
        foreach (var system in template.GetComponents<ParticleSystem>())
            system.randomSeed = _seeds.Range(1, int.MaxValue);
        return Instantiate(template);
    }
}
