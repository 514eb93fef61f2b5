using System.Buffers;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Physics;

/// <summary>The world's bodies and colliders: making them in Aether, attaching colliders to the nearest body, following game code's changes.</summary>
public sealed partial class PhysicsWorld
{
    internal void AddBody(Rigidbody2D rb)
    {
        var t = rb.transform;
        PhysicsConvert.ReadPose(t, out var position, out var angle);
        var body = world.CreateBody(position.ToAether(), angle, Rigidbody2D.ToAether(rb.bodyType));
        body.Tag = rb;
        rb.body = body;
        rb.world = this;
        rb.Configure(body);
        rb.syncedMatrix = t.localToWorldMatrix;
        rb.syncedStamp = t.changeStamp;
        rb.bakedResidual = Residual(rb.syncedMatrix, position, angle);
        rb.previousPosition = rb.currentPosition = position;
        rb.previousAngle = rb.currentAngle = angle;
        rb.depth = Depth(t);
        rb.moveQueued = false;
        InsertByDepth(rb);
        _bodyByTransform[t] = rb;
        ClaimColliders(rb.gameObject, rb);
        rb.ApplyMass();
        rb.StartAsleepIfAsked();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body is null)
            return;
        foreach (var j in joints)
        {
            if (ReferenceEquals(j.bodyA, rb) || ReferenceEquals(j.bodyB, rb))
                DropJoint(j);
        }
        rb.RememberMotion();
        bodies.Remove(rb);
        _bodyByTransform.Remove(rb.transform);
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.attachedColliders);
        foreach (var c in _colliderScratch)
            DetachCollider(c);
        world.Remove(body);
        rb.body = null;
        rb.world = null;
        // Colliders that stay in the world belong to the next body up now, or stand alone.
        foreach (var c in _colliderScratch)
        {
            if (IsLive(c))
                AttachCollider(c);
        }
        _colliderScratch.Clear();
    }

    /// <summary>Teleports a body to its transform if game code moved the transform since the body last wrote it.</summary>
    internal void SyncBody(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body is null)
            return;
        var t = rb.transform;
        if (t.changeStamp == rb.syncedStamp)
            return;
        var m = t.localToWorldMatrix;
        rb.syncedStamp = t.changeStamp;
        if (Same(m, rb.syncedMatrix))
            return;
        PhysicsConvert.ReadPose(t, out var position, out var angle);
        // A pose past finite numbers would poison Aether's tree: the body waits where it was for a real one.
        if (IsFinite(position) && float.IsFinite(angle))
            body.SetTransform(position.ToAether(), angle);
        rb.syncedMatrix = m;
        rb.previousPosition = rb.currentPosition = position;
        rb.previousAngle = rb.currentAngle = angle;
        if (!NearlyEqual(Residual(m, position, angle), rb.bakedResidual))
        {
            // Scaled or mirrored: the shapes and the joint anchors depend on it.
            rb.bakedResidual = Residual(m, position, angle);
            RebakeColliders(rb);
            foreach (var j in joints)
            {
                if (ReferenceEquals(j.bodyA, rb) || ReferenceEquals(j.bodyB, rb))
                    DropJoint(j);
            }
        }
        foreach (var c in rb.attachedColliders)
            c.movedStep = _step + 1;
    }

    private static void RebakeColliders(Rigidbody2D rb)
    {
        // A copy of its own: rebuilding changes the body's list, and this runs inside AttachCollider, which
        // RemoveBody calls while walking its list, so it may run inside itself.
        var count = rb.attachedColliders.Count;
        var copy = ArrayPool<Collider2D>.Shared.Rent(count);
        rb.attachedColliders.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
                rb.world?.RebuildCollider(copy[i]);
        }
        finally
        {
            ArrayPool<Collider2D>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>Colliders in a new body's subtree (not below another body) now belong to it.</summary>
    private void ClaimColliders(GameObject go, Rigidbody2D rb)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D c && c.registered && !ReferenceEquals(c.attached, rb))
            {
                DetachCollider(c);
                AttachCollider(c);
            }
        }
        foreach (var child in go.transform.children)
        {
            var own = child.gameObject.GetComponent<Rigidbody2D>();
            if (own?.body is null)
                ClaimColliders(child.gameObject, rb);
        }
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }

    private void InsertByDepth(Rigidbody2D rb)
    {
        var i = bodies.Count;
        while (i > 0 && bodies[i - 1].depth > rb.depth)
            i--;
        bodies.Insert(i, rb);
    }

    /// <summary>Keeps the bodies ordered parents first (stable), after re-parenting changed a depth.</summary>
    private void SortByDepth()
    {
        // No transform anywhere has changed parent since the last look: no depth can have changed.
        var hierarchy = Volatile.Read(ref Transform.hierarchyVersion);
        if (hierarchy == _sortedHierarchy)
            return;
        _sortedHierarchy = hierarchy;
        var changed = false;
        foreach (var rb in bodies)
        {
            var d = Depth(rb.transform);
            if (d != rb.depth)
            {
                rb.depth = d;
                changed = true;
            }
        }
        if (!changed)
            return;
        for (var i = 1; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var j = i;
            while (j > 0 && bodies[j - 1].depth > rb.depth)
            {
                bodies[j] = bodies[j - 1];
                j--;
            }
            bodies[j] = rb;
        }
    }

    // ---- Colliders ---------------------------------------------------------------------------------

    internal void AddCollider(Collider2D c)
    {
        if (c.registered)
            return;
        c.world = this;
        c.registered = true;
        colliders.Add(c);
        AttachCollider(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.registered)
            return;
        DetachCollider(c);
        _contacts.Forget(c);
        c.registered = false;
        colliders.Remove(c);
        c.world = null;
    }

    internal void RebuildCollider(Collider2D c)
    {
        DetachCollider(c);
        _contacts.Forget(c);
        AttachCollider(c);
    }

    private static bool IsLive(Collider2D c) => c.registered && c.enabledState && !c.destroyed && c.gameObject.activeInHierarchyFlag;

    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { body: not null } rb && ReferenceEquals(rb.world, this))
                    return rb;
            }
        }
        return null;
    }

    private void AttachCollider(Collider2D c)
    {
        var t = c.transform;
        var rb = FindBody(c);
        Body target;
        Matrix3x2 inverseBodyPose;
        if (rb is not null)
        {
            SyncBody(rb);
            target = rb.body!;
            PhysicsConvert.ReadPose(rb.transform, out var bodyPosition, out var bodyAngle);
            inverseBodyPose = PhysicsConvert.InversePose(bodyPosition, bodyAngle);
            c.attached = rb;
            rb.attachedColliders.Add(c);
        }
        else
        {
            PhysicsConvert.ReadPose(t, out var position, out var angle);
            if (!IsFinite(position) || !float.IsFinite(angle))
                (position, angle) = (Vector2.Zero, 0f);
            target = world.CreateBody(position.ToAether(), angle, BodyType.Static);
            target.Tag = c;
            c.ownStatic = target;
            c.syncedMatrix = t.localToWorldMatrix;
            c.bakedResidual = Residual(c.syncedMatrix, position, angle);
            inverseBodyPose = PhysicsConvert.InversePose(position, angle);
        }
        var toBody = DrawContext.To2D(t.localToWorldMatrix) * inverseBodyPose;
        _shapeScratch.Clear();
        // Scaled or placed past finite numbers, the collider holds no shape until its transform is real again.
        if (IsFinite(toBody))
            c.BuildShapes(_shapeScratch, toBody, c.isTrigger ? 0f : c.density);
        var layer = c.gameObject.layer;
        foreach (var shape in _shapeScratch)
        {
            var f = target.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)_layerMasks[layer];
            c.fixtures.Add(f);
        }
        _shapeScratch.Clear();
        c.bakedLayer = layer;
        c.bakedParent = t.parent;
        c.bakedLocalPosition = t.localPosition;
        c.bakedLocalRotation = t.localRotation;
        c.bakedLocalScale = t.localScale;
        // Read, so the transform is clean and its next change raises the stamp.
        _ = t.localToWorldMatrix;
        c.bakedStamp = t.changeStamp;
        c.movedStep = _step + 1;
        rb?.ApplyMass();
    }

    private void DetachCollider(Collider2D c)
    {
        var rb = c.attached;
        var body = c.Body;
        if (body is not null)
        {
            foreach (var f in c.fixtures)
                body.Remove(f);
        }
        c.fixtures.Clear();
        c.ForgetDistanceProxies();
        if (c.ownStatic is not null)
        {
            world.Remove(c.ownStatic);
            c.ownStatic = null;
        }
        if (rb is not null)
        {
            c.attached = null;
            rb.attachedColliders.Remove(c);
            rb.ApplyMass();
        }
    }

    private void SyncCollider(Collider2D c)
    {
        var t = c.transform;
        if (t.changeStamp == c.bakedStamp)
        {
            // Neither its pose nor its parent has changed since it was baked or last checked.
        }
        else if (c.ownStatic is { } own)
        {
            var m = t.localToWorldMatrix;
            if (!Same(m, c.syncedMatrix))
            {
                PhysicsConvert.ReadPose(t, out var position, out var angle);
                if (!ReferenceEquals(t.parent, c.bakedParent) || !NearlyEqual(Residual(m, position, angle), c.bakedResidual)
                    || !IsFinite(position) || !float.IsFinite(angle))
                {
                    RebuildCollider(c);
                    return;
                }
                own.SetTransform(position.ToAether(), angle);
                c.syncedMatrix = m;
                c.movedStep = _step;
            }
            else if (!ReferenceEquals(t.parent, c.bakedParent))
            {
                // Re-parented under a body without moving: it belongs to that body now.
                RebuildCollider(c);
                return;
            }
            c.bakedStamp = t.changeStamp;
        }
        else if (c.attached is { } rb && !ReferenceEquals(rb.gameObject, c.gameObject))
        {
            if (!ReferenceEquals(t.parent, c.bakedParent) || t.localPosition != c.bakedLocalPosition
                || t.localRotation != c.bakedLocalRotation || t.localScale != c.bakedLocalScale)
            {
                RebuildCollider(c);
                return;
            }
            // Read, so the transform is clean and its next change raises the stamp.
            _ = t.localToWorldMatrix;
            c.bakedStamp = t.changeStamp;
        }
        if (_filtersDirty || c.gameObject.layer != c.bakedLayer)
            ApplyFilter(c);
    }

    private void ApplyFilter(Collider2D c)
    {
        var layer = c.gameObject.layer;
        c.bakedLayer = layer;
        var categories = (Category)(1 << layer);
        var mask = (Category)_layerMasks[layer];
        foreach (var f in c.fixtures)
        {
            f.CollisionCategories = categories;
            f.CollidesWith = mask;
        }
        c.movedStep = _step;
    }

    /// <summary>Every moving body's pose to its transform, parents before children (a parent's move carries its children).</summary>
    private void WriteTransforms()
    {
        foreach (var rb in bodies)
        {
            var b = rb.body;
            // Under a transform past finite numbers the pose cannot be written back without losing it.
            if (b is null || b.BodyType == BodyType.Static || !IsFinite(DrawContext.To2D(rb.syncedMatrix)))
                continue;
            var position = b.Position.ToNumerics();
            var angle = b.Rotation;
            rb.previousPosition = rb.currentPosition;
            rb.previousAngle = rb.currentAngle;
            rb.currentPosition = position;
            rb.currentAngle = angle;
            var t = rb.transform;
            var z = t.position.Z;
            t.SetPositionAndRotation(new Vector3(position.X, position.Y, z), PhysicsConvert.WorldRotationFor(t, angle));
            rb.syncedMatrix = t.localToWorldMatrix;
            rb.syncedStamp = t.changeStamp;
        }
    }
}
