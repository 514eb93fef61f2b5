using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Vehicle.Effects;

namespace Rickety.Vehicle.Rider;

/// <summary>
/// One part of the rider's rag doll. It marks itself hit on a deadly trigger or when one of its own joints
/// snaps; the vehicle polls the mark every frame. A fire trigger only sets the part alight.
/// </summary>
public class HumanObject : Component
{
    public Rigidbody2D? _rigidbody;

    /// <summary>The hinges on this part, which hang it on the part (or vehicle) above.</summary>
    public HingeJoint2D[] _hingeJoints = [];

    /// <summary>The hinges elsewhere in the rider that hang other parts from this one.</summary>
    public List<HingeJoint2D> _childs = new();

    public bool Hit;

    private bool _isFire;

    /// <summary>Whether this part has caught fire.</summary>
    public bool IsOnFire => _isFire;

    /// <summary>Fills the three template fields from the tree around the part (done once, when the template is built).</summary>
    public void GatherTemplateFields()
    {
        _rigidbody = GetComponent<Rigidbody2D>();
        _hingeJoints = GetComponents<HingeJoint2D>();
        _childs = new List<HingeJoint2D>();
        var parent = transform.parent;
        if (parent is null || _rigidbody is null)
            return;
        foreach (var joint in parent.gameObject.GetComponentsInChildren<HingeJoint2D>(includeInactive: true))
        {
            if (ReferenceEquals(joint.connectedBody, _rigidbody))
                _childs.Add(joint);
        }
    }

    /// <summary>Makes the parts hanging from this one limp: their hinges keep holding but stop bending back.</summary>
    public void FreeAll()
    {
        foreach (var joint in _childs)
        {
            if (joint == null)
                continue;
            joint.useLimits = false;
            joint.useMotor = false;
        }
    }

    /// <summary>Lets go of whatever this part hangs on.</summary>
    public void BreakAll()
    {
        foreach (var joint in _hingeJoints)
        {
            if (joint != null)
                Destroy(joint);
        }
    }

    public void AddEffectBlood() => AttachEffect(EffectManager.Instance != null ? EffectManager.Instance.GetBloodEffect() : null);

    protected override void Awake() => Hit = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Fire") && !_isFire)
        {
            _isFire = true;
            AttachEffect(EffectManager.Instance != null ? EffectManager.Instance.GetFireEffect() : null);
        }
        if (other.CompareTag("Danger") && !Hit)
        {
            Hit = true;
            FreeAll();
            AddEffectBlood();
            BreakAll();
        }
    }

    // Not guarded on purpose: every further joint of this part that snaps bleeds again.
    protected override void OnJointBreak2D(Joint2D joint)
    {
        Hit = true;
        FreeAll();
        AddEffectBlood();
        if (_rigidbody != null)
            _rigidbody.gravityScale = 1;
    }

    private void AttachEffect(GameObject? effect)
    {
        if (effect is null)
            return;
        effect.transform.SetParent(transform, worldPositionStays: false);
        effect.transform.localPosition = Vector3.Zero;
        effect.transform.localRotation = Quaternion.Identity;
    }
}
