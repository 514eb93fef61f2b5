using Rickety.Engine;

namespace Rickety.Vehicle.Effects;

/// <summary>Hands out fresh copies of the play scene's blood and fire effects.</summary>
public class EffectManager : Component
{
    public const float BloodLifetime = 10f;

    public static EffectManager? Instance;

    public GameObject? _baseBloodEffect;
    public GameObject? _baseFireEffect;

    protected override void Awake() => Instance = this;

    /// <summary>A blood effect at the scene root that removes itself after ten seconds, wherever it is moved to.</summary>
    public GameObject? GetBloodEffect()
    {
        if (_baseBloodEffect is null)
            return null;
        var copy = Instantiate(_baseBloodEffect);
        Destroy(copy, BloodLifetime);
        return copy;
    }

    /// <summary>A fire effect at the scene root; it burns until it or what it is attached to goes.</summary>
    public GameObject? GetFireEffect() => _baseFireEffect is null ? null : Instantiate(_baseFireEffect);
}
