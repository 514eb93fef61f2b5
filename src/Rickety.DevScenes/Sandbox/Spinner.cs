using System.Collections;
using Rickety.Engine;
using Rickety.Engine.Routines;

namespace Rickety.DevScenes.Sandbox;

/// <summary>Turns its object in steps from a routine: a quarter second's pause between steps.</summary>
public sealed class Spinner : Component
{
    public float degreesPerStep = 15f;
    public float pause = 0.25f;

    protected override void Start() => StartCoroutine(Turn());

    private IEnumerator Turn()
    {
        var wait = new WaitForSeconds(pause);
        while (true)
        {
            transform.Rotate(degreesPerStep);
            yield return wait;
        }
    }
}
