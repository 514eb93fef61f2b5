using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;

namespace Rickety.Engine.Physics;

/// <summary>
/// Gravity scale, which Aether lacks: run by the world inside each step, it adds scale × gravity × mass to
/// every awake dynamic body whose scale is not 1 (those bodies ignore the world's own gravity). Sleeping
/// bodies are left alone, or a force would wake them and they would never sleep.
/// </summary>
internal sealed class GravityScaleController(List<Rigidbody2D> bodies) : Controller
{
    public override void Update(float dt)
    {
        var gravity = World.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body;
            if (b is null || !b.IgnoreGravity || !b.Awake || b.BodyType != BodyType.Dynamic || rb.gravityScale == 0f)
                continue;
            rb.AddScaledGravity(gravity);
        }
    }
}
