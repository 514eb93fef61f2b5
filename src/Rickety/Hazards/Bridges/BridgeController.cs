using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Bridges;

/// <summary>
/// A wooden bridge that shatters the moment any part of the vehicle enters its trigger; every fragment
/// cracks with its own sound and is cleared 2.5 to 3 s after it lands.
/// </summary>
public class BridgeController : Component
{
    public const float FragmentTime = 2f;

    protected override void Awake() => GetComponent<SpriteFracture>()?.PrepareFragments();

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is null || GetComponent<SpriteFracture>() is not { } fracture)
            return;
        var container = fracture.Shatter();
        foreach (var fragment in container.transform.Children.ToArray())
        {
            fragment.gameObject.AddComponent<DestructionDestroyObject>().time = FragmentTime;
            GameSounds.Play("wood_platform_brake", true);
        }
    }
}
