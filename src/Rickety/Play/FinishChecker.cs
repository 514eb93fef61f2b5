using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Play;

/// <summary>The finish line: any collider of the vehicle tagged "Car" that enters completes the play.</summary>
public sealed class FinishChecker : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Car"))
            GameManager.Instance?.CompleteGame();
    }
}
