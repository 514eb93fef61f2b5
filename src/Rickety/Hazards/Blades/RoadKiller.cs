using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;
using Rickety.Play;
using Rickety.Vehicle;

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
        IGameManager.Instance?.EndGame();
    }
}
