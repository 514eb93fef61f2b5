using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;
using Rickety.Vehicle;

namespace Rickety.Hazards.Bows;

/// <summary>
/// A shot arrow: aimed once at the vehicle when made, it speeds up along its aim, sticks into the first thing
/// it touches (a bow excepted) and rides along with it. It hurts the rider through its "Danger" tag.
/// </summary>
public class Arrow : Component
{
    public const float Push = 100f;
    public const float Lifetime = 8f;
    public const float StuckLifetime = 3f;
    public const float StuckInertAfter = 0.15f;

    /// <summary>Not read.</summary>
    public float time = 3;
    public Vector2 defaultRotation = new(-1, 0);
    public bool isPause;

    private Rigidbody2D? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        Destroy(gameObject, Lifetime);
        if (FindObjectOfType<CarController>() is { } car)
            Aim.At(transform, defaultRotation, car.transform.position);
    }

    protected override void FixedUpdate()
    {
        if (isPause || _body == null)
            return;
        var left = -transform.right;
        _body.AddForce(new Vector2(left.X, left.Y) * Push);
    }

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        Debug.Log("enter");
        if (isPause || col.GetComponent<Bow>() is not null)
            return;
        isPause = true;
        transform.SetParent(col.transform, worldPositionStays: true);
        Destroy(gameObject, StuckLifetime);
        StartCoroutine(IE_Stick());
    }

    private IEnumerator IE_Stick()
    {
        yield return new WaitForSeconds(StuckInertAfter);
        if (GetComponent<Rigidbody2D>() is { } body)
            Destroy(body);
        foreach (var collider in GetComponents<Collider2D>())
            collider.enabled = false;
    }
}
