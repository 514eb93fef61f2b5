using nkast.Aether.Physics2D.Dynamics;

namespace Rickety.Engine.Physics;

/// <summary>The world's joints: made at the start of a step once both bodies are there, dropped with either body, broken when overloaded.</summary>
public sealed partial class PhysicsWorld
{
    internal void AddJoint(Joint2D j)
    {
        if (j.registered)
            return;
        j.world = this;
        j.registered = true;
        joints.Add(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (!j.registered)
            return;
        DropJoint(j);
        j.registered = false;
        joints.Remove(j);
        j.world = null;
    }

    /// <summary>Takes a joint's Aether joint out of the world (waking its bodies); it is made again at the next step if it can be.</summary>
    internal void DropJoint(Joint2D j)
    {
        if (j.joint is not null)
        {
            world.Remove(j.joint);
            j.joint = null;
        }
        j.bodyA = null;
        j.bodyB = null;
    }

    private void MakePendingJoints()
    {
        foreach (var j in joints)
        {
            if (j.joint is not null || j.broken)
                continue;
            var own = j.GetComponent<Rigidbody2D>();
            if (own?.body is null || !ReferenceEquals(own.world, this))
            {
                if (!j.missingBodyLogged)
                {
                    j.missingBodyLogged = true;
                    Debug.LogWarning($"{j.GetType().Name} on '{j.gameObject.name}' waits for an enabled Rigidbody2D on its object.");
                }
                continue;
            }
            var connected = j.connectedBody;
            Body other;
            if (connected is null)
            {
                // No connected body: held by the world at the connected anchor.
                other = ground;
            }
            else if (connected.body is null || !ReferenceEquals(connected.world, this))
            {
                // The connected body is disabled or gone: the joint waits for it.
                continue;
            }
            else
            {
                other = connected.body;
            }
            SyncBody(own);
            if (connected is not null)
                SyncBody(connected);
            j.joint = j.Build(own.body!, other);
            j.bodyA = own;
            j.bodyB = connected;
            world.Add(j.joint);
            own.body!.Awake = true;
            other.Awake = true;
        }
    }

    private void BreakJoints(float deltaTime)
    {
        var inverse = 1f / deltaTime;
        foreach (var j in joints)
        {
            var aether = j.joint;
            if (aether is null || (float.IsPositiveInfinity(j.breakForce) && float.IsPositiveInfinity(j.breakTorque)))
                continue;
            var reaction = aether.GetReactionForce(inverse);
            var torque = aether.GetReactionTorque(inverse);
            if (reaction.Length() <= j.breakForce && MathF.Abs(torque) <= j.breakTorque)
                continue;
            j.broken = true;
            j.brokeUnderForce = reaction.ToNumerics();
            j.brokeUnderTorque = torque;
            DropJoint(j);
            _broken.Add(j);
        }
    }
}
