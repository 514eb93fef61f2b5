/*
 * Drives an animal through two detection zones and one polling coroutine. Awake hooks the zones'
 * events: while a vehicle part stays in the sight zone, DetectCar picks a direction and Run sets
 * velocity and facing; a part entering the hit zone makes BreakAll swap the intact child for its
 * pieces and fling them. The coroutine never looks at the zones: it compares positions over time
 * and switches the animation from real movement, however that was caused.
 */
using System.Collections;
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Audio;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Creatures;

/// <summary>
/// A chicken, a cat or a bird: it runs away from any part of the vehicle it sees and bursts into its pieces
/// (child 1) when a part of the vehicle enters its hit zone. Child 0 is the intact animal.
/// </summary>
public class Animal : Component
{
    /// <summary>
    /// World units of x travel per WatchInterval, so the animal counts as moving from about 0.5 /
    /// 0.3 = 1.7 units per second.
    /// </summary>
    public const float MoveThreshold = 0.5f;
    public const float WatchInterval = 0.3f;
    public const float BurstSpeed = 25f;

    public Animator? anim;
    public Rigidbody2D? rb;
    public float speed;
    public bool flipX;
    public DetectColliderEvent? detectColliderEvent;
    public DetectColliderEvent? onBreakAll;
    public string type = "";
    public bool isMove;
    public AudioSource? audio;
    public Vector3 lastPos;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        if (detectColliderEvent != null)
        {
            detectColliderEvent.onStay += DetectCar;
            detectColliderEvent.onExit += ExitCar;
        }
        if (onBreakAll != null)
            onBreakAll.onEnter += BreakAll;
        // Must precede the coroutine, whose first comparison would otherwise measure from the
        // origin.
        lastPos = transform.position;
        StartCoroutine(IE_WatchMove());
    }

    public void MoveRight() => Run(1);

    public void MoveLeft() => Run(-1);

    /// <summary>For animation events: freezes the animal's animation.</summary>
    public void KillAnimal()
    {
        if (anim != null)
            anim.enabled = false;
    }

    public void DetectCar(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is null)
            return;
        // Runs to the side away from the part: a part at x 3 sends an animal at x 5 right. Equal x
        // goes left.
        if (col.transform.position.X < transform.position.X)
            MoveRight();
        else
            MoveLeft();
    }

    public void ExitCar(Collider2D col)
    {
    }

    // No once-only guard: every further part of the vehicle that enters replays the death and flings again.
    public void BreakAll(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is null)
            return;
        switch (type)
        {
            case "chicken":
                GameSounds.Play("chiken_death", true);
                if (GetComponent<BoxCollider2D>() is { } box)
                    box.enabled = false;
                break;
            case "cat":
                GameSounds.Play("cat_death_4", true);
                break;
            case "bird":
                GameSounds.Play("big_rock_fall", true);
                break;
        }
        // Without both children only the sound plays.
        if (transform.childCount < 2)
            return;
        transform.GetChild(0).gameObject.SetActive(false);
        var pieces = transform.GetChild(1);
        pieces.gameObject.SetActive(true);
        var from = col.transform.position;
        foreach (var piece in pieces.Children)
        {
            if (piece.GetComponent<Rigidbody2D>() is not { } body)
                continue;
            var away = new Vector2(piece.position.X - from.X, piece.position.Y - from.Y);
            // A piece right at the collider's position has no direction to normalize, so it gets
            // zero velocity instead of NaN.
            body.velocity = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) * BurstSpeed : Vector2.Zero;
        }
    }

    private void Run(float sign)
    {
        // Speed is scaled by the frame time: 500 at 0.02 s gives 10 units per second. Vertical
        // velocity is zeroed on each call.
        if (rb != null)
            rb.velocity = new Vector2(sign * speed * Time.deltaTime, 0);
        var scale = transform.localScale;
        // Scale x 1 faces left unless flipX is set. It replaces any horizontal size the object
        // had.
        var facing = flipX ? sign : -sign;
        transform.localScale = new Vector3(facing, scale.Y, scale.Z);
        if (type == "chicken" && audio == null)
            audio = GameSounds.Play("chicken_talk", true, false);
    }


    private IEnumerator IE_WatchMove()
    {
        var wait = new WaitForSeconds(WatchInterval);
        while (true)
        {
            var position = transform.position;
            var moved = MathF.Abs(lastPos.X - position.X);
            // isMove lets each trigger fire only on a change of state, not on every poll.
            if (moved >= MoveThreshold && !isMove)
            {
                anim?.SetTrigger("Move");
                isMove = true;
            }
            else if (moved < MoveThreshold && isMove)
            {
                anim?.SetTrigger("Idle");
                isMove = false;
            }
            lastPos = position;
            yield return wait;
        }
    }
}
