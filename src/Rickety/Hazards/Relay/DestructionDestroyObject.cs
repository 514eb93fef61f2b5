using System.Collections;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;

namespace Rickety.Hazards.Relay;

/// <summary>
/// Put on each fragment of a shattered object: once it lands on something that is not the vehicle it is
/// removed a moment later (fragments resting on the vehicle stay until they slide off).
/// </summary>
public class DestructionDestroyObject : Component
{
    public float time = 1f;
    public float rTimeMin = 0.5f;
    public float rTimeMax = 1f;
    public bool destroy;

    public void SetTime(float time) => this.time = time;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (destroy || CarDetect.TreeTest(collision.collider) is not null)
            return;
        destroy = true;
        StartCoroutine(IWaitDestroy(time + Rng.Range(rTimeMin, rTimeMax)));
    }

    private IEnumerator IWaitDestroy(float delay)
    {
        yield return new WaitForSeconds(delay);
        Destroy(gameObject);
    }
}
