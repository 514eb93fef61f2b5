using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Vehicle;

/// <summary>
/// A ground sensor of the vehicle (a trigger). Not a count: leaving any ground collider clears it even if
/// another still touches, which is how the balance assist has always felt.
/// </summary>
public class LandDetect : Component
{
    public bool IsLand;

    // Cleared when made rather than on the first frame: the first physics step runs before Start, and a
    // vehicle made on the road would otherwise forget the road it already touches.
    protected override void Awake() => IsLand = false;

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (!IsLand)
            GameSounds.Play("land", true, false);
        if (IsGround(col))
            IsLand = true;
    }

    protected override void OnTriggerExit2D(Collider2D col)
    {
        if (IsGround(col))
            IsLand = false;
    }

    private static bool IsGround(Collider2D col) => col.CompareTag("Road") || col.CompareTag("MapObject");
}
