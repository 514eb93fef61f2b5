using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// Keeps the touching pairs of colliders and turns them into notices after each step. Aether's contact
/// callbacks (inside the step, where the world is locked) only count contacts per pair of colliders; a
/// pair may have several contacts (each segment of a chain, each piece of a cut polygon). After the step the
/// pairs whose state changed become trigger enter, stay and exit and collision enter notices, which are
/// delivered in a fixed order: trigger exits, enters, stays (each in the order the pairs first touched),
/// collision enters in the order they happened, then joint breaks. Pairs with no dynamic body, which Aether
/// never pairs, are found by querying the broad phase around kinematic colliders and around static ones that
/// were just made or moved.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _owner;
    // Sized for a busy level, so they do not grow (and allocate) in the middle of a play.
    private readonly List<Pair> _pairs = new(256);
    private readonly Dictionary<PairKey, int> _index = new(256);
    private readonly List<CollisionRecord> _collisions = new(64);
    private readonly List<Notice> _notices = new(512);
    private readonly Collision2D _collision = new();
    private readonly BroadPhaseQueryCallback _queryCallback;

    private Fixture? _queryFixture;
    private int _queryChild;
    private int _queryStep;

    public ContactTracker(PhysicsWorld owner)
    {
        _owner = owner;
        _queryCallback = OnQueryProxy;
        owner.world.ContactManager.BeginContact = OnBeginContact;
        owner.world.ContactManager.EndContact = OnEndContact;
    }

    private enum NoticeKind : byte
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        JointBreak,
    }

    public int PairCount => _pairs.Count;

    /// <summary>Finds the overlaps Aether does not pair: triggers and colliders where neither body is dynamic.</summary>
    public void RunQueries(int step)
    {
        _queryStep = step;
        var colliders = _owner.colliders;
        var broadPhase = _owner.world.ContactManager.BroadPhase;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsMover(c, step))
                continue;
            foreach (var f in c.fixtures)
            {
                _queryFixture = f;
                f.Body.GetTransform(out var xf);
                var shape = f.Shape;
                for (var child = 0; child < shape.ChildCount; child++)
                {
                    // The fixture's proxies keep the box they were made with; the shape gives the current one.
                    _queryChild = child;
                    shape.ComputeAABB(out var box, ref xf, child);
                    broadPhase.Query(_queryCallback, ref box);
                }
            }
        }
        _queryFixture = null;
        // A query pair not seen again ends if either side was checked this step; pairs of two resting static
        // colliders are not checked again, so they hold until one of them moves.
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (!p.QueryTouching || p.QueryStep == step)
                continue;
            if (IsMover(p.First, step) || IsMover(p.Second, step))
            {
                p.QueryTouching = false;
                p.Contacts--;
            }
        }
    }

    /// <summary>Builds this step's notices, brings the pairs up to date and delivers the notices.</summary>
    public void Dispatch(List<Joint2D> broken)
    {
        _notices.Clear();
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (p.Key.Trigger && p.Reported && p.Contacts <= 0)
                _notices.Add(new Notice(NoticeKind.TriggerExit, p.First, p.Second, 0, null));
        }
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (p.Key.Trigger && !p.Reported && (p.Contacts > 0 || p.Touched))
                _notices.Add(new Notice(NoticeKind.TriggerEnter, p.First, p.Second, 0, null));
        }
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (p.Key.Trigger && p.Reported && p.Contacts > 0)
                _notices.Add(new Notice(NoticeKind.TriggerStay, p.First, p.Second, 0, null));
        }
        for (var i = 0; i < pairs.Length; i++)
        {
            // Touched and parted again before anyone heard: the enter above, then its exit.
            ref var p = ref pairs[i];
            if (p.Key.Trigger && !p.Reported && p.Contacts <= 0 && p.Touched)
                _notices.Add(new Notice(NoticeKind.TriggerExit, p.First, p.Second, 0, null));
        }
        for (var i = 0; i < _collisions.Count; i++)
            _notices.Add(new Notice(NoticeKind.CollisionEnter, _collisions[i].A, _collisions[i].B, i, null));
        foreach (var j in broken)
            _notices.Add(new Notice(NoticeKind.JointBreak, null!, null!, 0, j));
        Settle();

        try
        {
            for (var i = 0; i < _notices.Count; i++)
                Deliver(_notices[i]);
        }
        finally
        {
            _notices.Clear();
            _collisions.Clear();
        }
    }

    /// <summary>A collider left the world: its query pairs end now (its Aether contacts ended when its fixtures went).</summary>
    public void Forget(Collider2D c)
    {
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (p.QueryTouching && (ReferenceEquals(p.First, c) || ReferenceEquals(p.Second, c)))
            {
                p.QueryTouching = false;
                p.Contacts--;
            }
        }
    }

    private static bool IsMover(Collider2D c, int step)
    {
        var body = c.Body;
        if (body is null || body.BodyType == BodyType.Dynamic)
            return false;
        return body.BodyType == BodyType.Kinematic || c.movedStep >= step;
    }

    private bool OnQueryProxy(int proxyId)
    {
        var f = _queryFixture!;
        var proxy = _owner.world.ContactManager.BroadPhase.GetProxy(proxyId);
        var other = proxy.Fixture;
        var bodyA = f.Body;
        var bodyB = other.Body;
        if (ReferenceEquals(bodyA, bodyB) || bodyB.BodyType == BodyType.Dynamic)
            return true;
        if (!f.IsSensor && !other.IsSensor)
            return true;
        if ((f.CollidesWith & other.CollisionCategories) == Category.None || (f.CollisionCategories & other.CollidesWith) == Category.None)
            return true;
        if (f.Tag is not Collider2D a || other.Tag is not Collider2D b)
            return true;
        var input = new DistanceInput
        {
            ProxyA = a.GetDistanceProxy(f, _queryChild),
            ProxyB = b.GetDistanceProxy(other, proxy.ChildIndex),
            UseRadii = true,
        };
        bodyA.GetTransform(out input.TransformA);
        bodyB.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out var output, out _, input);
        if (output.Distance >= 1.1920929E-06f)
            return true;
        ref var p = ref Find(a, b, trigger: true);
        if (p.QueryStep != _queryStep)
        {
            p.QueryStep = _queryStep;
            if (!p.QueryTouching)
            {
                p.QueryTouching = true;
                if (p.Contacts++ == 0)
                    p.Touched = true;
            }
        }
        return true;
    }

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b)
            return true;
        var trigger = fa.IsSensor || fb.IsSensor;
        ref var p = ref Find(a, b, trigger);
        if (p.Contacts++ > 0)
            return true;
        p.Touched = true;
        if (!trigger && !p.Reported && !p.CollisionRecorded)
        {
            p.CollisionRecorded = true;
            RecordCollision(contact, a, b);
        }
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return;
        var key = PairKey.Of(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
        if (_index.TryGetValue(key, out var i))
            CollectionsMarshal.AsSpan(_pairs)[i].Contacts--;
    }

    private void RecordCollision(Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var count = contact.Manifold.PointCount;
        var p0 = points[0];
        var p1 = count > 1 ? points[1] : p0;
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        var at = count > 1 ? new AVector2((p0.X + p1.X) / 2, (p0.Y + p1.Y) / 2) : p0;
        var relative = bodyB.GetLinearVelocityFromWorldPoint(ref at) - bodyA.GetLinearVelocityFromWorldPoint(ref at);
        _collisions.Add(new CollisionRecord(a, b, relative.ToNumerics(), normal.ToNumerics(), p0.ToNumerics(), p1.ToNumerics(), count));
    }

    private ref Pair Find(Collider2D a, Collider2D b, bool trigger)
    {
        var key = PairKey.Of(a, b, trigger);
        if (!_index.TryGetValue(key, out var i))
        {
            i = _pairs.Count;
            var first = a.InstanceId < b.InstanceId ? a : b;
            _pairs.Add(new Pair { Key = key, First = first, Second = ReferenceEquals(first, a) ? b : a });
            _index.Add(key, i);
        }
        return ref CollectionsMarshal.AsSpan(_pairs)[i];
    }

    /// <summary>Marks every pair as heard and drops the ones that no longer touch, keeping the order of the rest.</summary>
    private void Settle()
    {
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        var kept = 0;
        for (var i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            if (p.Contacts < 0)
                p.Contacts = 0;
            p.Reported = p.Contacts > 0;
            p.Touched = false;
            p.CollisionRecorded = false;
            if (!p.Reported)
            {
                _index.Remove(p.Key);
                continue;
            }
            if (kept != i)
            {
                pairs[kept] = p;
                _index[p.Key] = kept;
            }
            kept++;
        }
        if (kept < _pairs.Count)
            _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private void Deliver(in Notice n)
    {
        switch (n.Kind)
        {
            case NoticeKind.JointBreak:
                Send(n.Joint!.gameObject, n.Kind, null, n.Joint);
                return;
            case NoticeKind.CollisionEnter:
            {
                var r = _collisions[n.Record];
                SendCollision(r.A, r.B, r.RelativeBMinusA, -r.NormalAToB, r);
                SendCollision(r.B, r.A, -r.RelativeBMinusA, r.NormalAToB, r);
                return;
            }
            default:
                Send(n.A.gameObject, n.Kind, n.B, null);
                Send(n.B.gameObject, n.Kind, n.A, null);
                return;
        }
    }

    private void SendCollision(Collider2D self, Collider2D other, Vector2 relative, Vector2 normalTowardsSelf, in CollisionRecord r)
    {
        _collision.Set(self, other, relative, normalTowardsSelf, r.P0, r.P1, r.Points);
        var go = self.gameObject;
        Send(go, NoticeKind.CollisionEnter, null, null);
        var bodyObject = self.attached?.gameObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go))
        {
            _collision.Set(self, other, relative, normalTowardsSelf, r.P0, r.P1, r.Points);
            Send(bodyObject, NoticeKind.CollisionEnter, null, null);
        }
    }

    /// <summary>
    /// Calls the hook on every component of an active object that overrides it (disabled components too, so
    /// a notice can switch one on). An exception is logged with its component and the others still hear.
    /// </summary>
    private void Send(GameObject go, NoticeKind kind, Collider2D? other, Joint2D? joint)
    {
        if (go.destroyed || !go.activeInHierarchyFlag)
            return;
        var flag = kind switch
        {
            NoticeKind.TriggerEnter => PhysicsHookSet.TriggerEnter,
            NoticeKind.TriggerStay => PhysicsHookSet.TriggerStay,
            NoticeKind.TriggerExit => PhysicsHookSet.TriggerExit,
            NoticeKind.CollisionEnter => PhysicsHookSet.CollisionEnter,
            _ => PhysicsHookSet.JointBreak,
        };
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed || (PhysicsHooks.For(c.GetType()) & flag) == 0)
                continue;
            try
            {
                switch (kind)
                {
                    case NoticeKind.TriggerEnter:
                        c.OnTriggerEnter2D(other!);
                        break;
                    case NoticeKind.TriggerStay:
                        c.OnTriggerStay2D(other!);
                        break;
                    case NoticeKind.TriggerExit:
                        c.OnTriggerExit2D(other!);
                        break;
                    case NoticeKind.CollisionEnter:
                        c.OnCollisionEnter2D(_collision);
                        break;
                    default:
                        c.OnJointBreak2D(joint!);
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e, c);
            }
            if (go.destroyed || !go.activeInHierarchyFlag)
                return;
        }
    }

    private readonly record struct PairKey(int A, int B, bool Trigger)
    {
        public static PairKey Of(Collider2D a, Collider2D b, bool trigger)
        {
            var x = a.InstanceId;
            var y = b.InstanceId;
            return x < y ? new PairKey(x, y, trigger) : new PairKey(y, x, trigger);
        }
    }

    private struct Pair
    {
        public PairKey Key;
        public Collider2D First;
        public Collider2D Second;
        public int Contacts;
        public bool Reported;
        public bool Touched;
        public bool CollisionRecorded;
        public bool QueryTouching;
        public int QueryStep;
    }

    private readonly record struct CollisionRecord(Collider2D A, Collider2D B, Vector2 RelativeBMinusA, Vector2 NormalAToB, Vector2 P0, Vector2 P1, int Points);

    private readonly record struct Notice(NoticeKind Kind, Collider2D A, Collider2D B, int Record, Joint2D? Joint);
}
