using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Bridges;

/// <summary>
/// The trigger of a breakable box, on a child of the box: a vehicle that is already burning when one of its
/// parts enters shatters the box (once); any other vehicle meets the box as a wall.
/// </summary>
public class Box : Component
{
    public const float FragmentTime = 0.1f;

    public bool isBreak;

    protected override void Awake() => Fracture?.PrepareFragments();

    private SpriteFracture? Fracture => transform.parent?.GetComponent<SpriteFracture>();

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is not { isFire: true } || isBreak || Fracture is not { } fracture)
            return;
        isBreak = true;
        var container = fracture.Shatter();
        GameSounds.Play("wood_platform_brake", true);
        foreach (var fragment in container.transform.Children.ToArray())
            fragment.gameObject.AddComponent<DestructionDestroyObject>().time = FragmentTime;
    }
}
