using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Blades;

/// <summary>
/// A saw blade that travels round its path (world points, the first being where it was placed) and flings
/// whatever part of the vehicle it hits along its own turning x axis. Harming the rider is its "Danger" trigger's work.
/// </summary>
public class SawBlade : Component
{
    public const float FlingSpeed = 100f;

    public Vector2[] listMove = [];
    public float speedMove;

    /// <summary>The point the blade heads for; (0, 0) stands for none yet.</summary>
    public Vector2 tarPos;

    protected override void Start() => GameSounds.Play("circular_cut_loop", false, true);

    protected override void FixedUpdate()
    {
        if (listMove.Length < 2)
            return;
        if (Same(tarPos, Vector2.Zero))
            tarPos = listMove[1];
        var target = new Vector3(tarPos.X, tarPos.Y, 0);
        var position = MoveTowards(transform.position, target, speedMove * Time.fixedDeltaTime);
        transform.position = position;
        // Read back: under a placed map root the stored position may differ from the target by rounding.
        var now = transform.position;
        if (Same(new Vector2(now.X, now.Y), tarPos))
            tarPos = NextTarget();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (CarDetect.TreeTest(collision.collider) is null)
            return;
        Debug.Log("kill Car");
        var body = collision.collider.attachedRigidbody;
        if (body == null)
            return;
        var right = transform.right;
        body.velocity = new Vector2(right.X, right.Y) * FlingSpeed;
    }

    /// <summary>The point after the first occurrence of the current target; the last index wraps to the first point.</summary>
    private Vector2 NextTarget()
    {
        for (var i = 0; i < listMove.Length; i++)
        {
            if (i == listMove.Length - 1)
                return listMove[0];
            if (Same(tarPos, listMove[i]))
                return listMove[i + 1];
        }
        return tarPos;
    }

    /// <summary>Points closer than a hundred-thousandth of a unit count as one.</summary>
    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= MathF.Max(maxStep, 0) ? to : from + delta / distance * maxStep;
    }
}
