using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Gameplay.Play;

namespace Rickety.Hazards.Blades;

/// <summary>A deadly road piece: the first part of the vehicle to enter its trigger ends the play.</summary>
public class RoadKiller : Component
{
    public bool active;

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (active || CarDetect.TreeTest(col) is null)
            return;
        active = true;
        GameManager.Instance?.EndGame();
    }
}
