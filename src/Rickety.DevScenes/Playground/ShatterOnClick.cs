/*
 * Breaks a crate apart when a left press lands on its collider. Start finds the fracture and
 * collider on the same object and prepares the fragments ahead of the click. Update ignores
 * presses while either component or the main camera is missing, then pushes the released pieces
 * outwards and schedules their container for removal.
 */
using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;

namespace Rickety.DevScenes.Playground;

/// <summary>
/// A crate that shatters when clicked: its fragments are prepared when it starts; a click on its collider
/// sets them loose with a little burst; the pieces clear away after a while.
/// </summary>
public sealed class ShatterOnClick : Component
{
    public float burst = 4f;
    public float piecesLast = 6f;

    private SpriteFracture? _fracture;
    private Collider2D? _collider;

    protected override void Start()
    {
        _fracture = GetComponent<SpriteFracture>();
        _collider = GetComponent<Collider2D>();
        _fracture?.PrepareFragments();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera || _fracture == null || _collider == null)
            return;
        var p = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        if (!_collider.OverlapPoint(new Vector2(world.X, world.Y)))
            return;
        var centre = new Vector2(transform.position.X, transform.position.Y);
        var container = _fracture.Shatter();
        foreach (var piece in container.transform.Children)
        {
            if (piece.GetComponent<Rigidbody2D>() is not { } rb)
                continue;
            var away = new Vector2(piece.position.X, piece.position.Y) - centre;
            // A piece practically at the centre has no direction to normalise, so it goes straight
            // up.
            var push = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitY;
            rb.velocity += (push + new Vector2(0, 0.8f)) * burst;
            // A piece 0.3 to the right gains a velocity of (4, 3.2) and a clockwise spin of 72
            // degrees per second.
            rb.angularVelocity += away.X * -240f;
        }
        Destroy(container, piecesLast);
        Debug.Log($"{name} shattered into {container.transform.childCount} pieces.");
    }
}
