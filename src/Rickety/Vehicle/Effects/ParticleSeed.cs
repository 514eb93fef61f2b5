using Rickety.Engine;
using Rickety.Engine.Particles;

namespace Rickety.Vehicle.Effects;

/// <summary>
/// Gives the particle systems of its object a seed of their own before they wake, so that two copies of
/// one effect do not spray the very same pattern. Put it before the systems on the object.
/// </summary>
public class ParticleSeed : Component
{
    protected override void Awake()
    {
        foreach (var system in GetComponents<ParticleSystem>())
            system.randomSeed = Rng.Range(1, int.MaxValue);
    }
}
