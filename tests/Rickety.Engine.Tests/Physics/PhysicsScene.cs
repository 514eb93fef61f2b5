/*
 * Runs an engine without a window for physics tests and keeps a text record of what the bodies in
 * it hear. A test passes a build action to the scene constructor, which empties the shared
 * journal, starts the fixture and sets the frame length; the test then advances with Steps and
 * reads the journal. The journal lists are static, so they outlive a scene and belong to one scene
 * at a time.
 */
using System.Numerics;
using Rickety.Engine.Physics;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Physics;

/// <summary>
/// A headless engine for physics tests: one frame is one fixed step of 0.02 s, so a test talks in steps.
/// Helpers make the usual bodies.
/// </summary>
public sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsScene(Action? build = null)
    {
        // Emptied before the fixture starts, so entries left by an earlier scene are gone while
        // anything logged during the build is kept.
        NoticeLog.Clear();
        Fixture = new EngineFixture(build);
        Fixture.Host.FrameLength = Step;
    }

    public EngineFixture Fixture { get; }

    public EngineRuntime Runtime => Fixture.Runtime;

    public PhysicsWorld World => PhysicsWorld.For(Runtime);

    public void Steps(int count) => Fixture.Frames(count);

    public void Dispose() => Fixture.Dispose();

    public static GameObject StaticBox(string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>
    /// The box is one unit high and its centre lies half a unit below the surface: top 0 puts the
    /// centre at -0.5 and the box from -1 to 0.
    /// </summary>
    public static GameObject Ground(float top = 0, float width = 200) => StaticBox("Ground", new Vector2(0, top - 0.5f), new Vector2(width, 1));

    public static Rigidbody2D DynamicBox(string name, Vector2 position, Vector2 size, float mass = 1, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        // The collider is added before the body here, while Ball adds the body first.
        go.AddComponent<BoxCollider2D>().size = size;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius, float mass = 1)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    public static BoxCollider2D TriggerBox(string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        // The log makes the zone journal what it hears. The other helpers add none, so a test that
        // wants their side must add a NoticeLog itself.
        go.AddComponent<NoticeLog>();
        return box;
    }
}

/// <summary>Writes every physics notice its object hears into a shared journal, as "object:Kind:other".</summary>
public sealed class NoticeLog : Component
{
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Kept beside the journal because speeds and normals need numeric checks with a tolerance,
    /// which text entries can't give.
    /// </summary>
    public static readonly List<(string Receiver, float RelativeSpeed, Vector2 Normal, int Points)> Collisions = new();

    public static void Clear()
    {
        Journal.Clear();
        Collisions.Clear();
    }

    /// <summary>
    /// Matches the whole entry, so "Zone:Enter:Left" does not count an entry for "Left2".
    /// </summary>
    public static int Count(string entry) => Journal.Count(e => e == entry);

    /// <summary>The journal entries of one receiver and kind, in order, with the other object's name.</summary>
    public static List<string> Of(string receiver) => Journal.Where(e => e.StartsWith(receiver + ":", StringComparison.Ordinal)).ToList();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{name}:Enter:{other.name}");

    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add($"{name}:Stay:{other.name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{name}:Exit:{other.name}");

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Journal.Add($"{name}:Collision:{collision.collider.name}");
        // GetContact(0) is read only when there is a contact; without one the normal is recorded
        // as zero.
        Collisions.Add((name, collision.relativeVelocity.Length(), collision.contactCount > 0 ? collision.GetContact(0).normal : Vector2.Zero, collision.contactCount));
    }

    protected internal override void OnJointBreak2D(Joint2D joint) => Journal.Add($"{name}:Break:{joint.GetType().Name}");
}
