using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Particles;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Elements;

/// <summary>A fire pit: a chassis that touches it sets its vehicle burning, once per vehicle; the pit stays.</summary>
public class Fire : Component
{
    public GameObject? fxFireObj;

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is not { } car || car.isFire)
            return;
        car.isFire = true;
        if (fxFireObj is null)
            return;
        var effect = Instantiate(fxFireObj, car.transform);
        if (effect.GetComponentInChildren<ParticleSystem>() is { } particles)
            particles.sortingOrder = 2;
        effect.transform.localPosition = Vector3.Zero;
    }
}
