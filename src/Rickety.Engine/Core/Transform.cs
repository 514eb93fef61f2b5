using System.Numerics;

namespace Rickety.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the ordered list of its children.
/// World values are cached and recomputed only after something above them moved.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();

    /// <summary>Rises whenever any transform changes parent, so a reader can tell that no depth has changed since it last looked.</summary>
    internal static int hierarchyVersion;

    /// <summary>Rises whenever this world pose goes stale: equal to a value read earlier, the pose has not changed since.</summary>
    internal int changeStamp;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    /// <summary>The parent transform, null at a scene root; setting it keeps the world pose.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform of this tree.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The direct children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Position relative to the parent, in the parent's units (world units at a root).</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    /// <summary>Scale relative to the parent (1 is unscaled).</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent (the only rotation a 2D game uses).</summary>
    public float localAngle
    {
        get => Rotations.ZDegrees(_localRotation);
        set => localRotation = Rotations.FromZDegrees(value);
    }

    /// <summary>The local rotation as Euler angles in degrees; only z is used.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, Rotations.ZDegrees(_localRotation));
        set => localRotation = Rotations.FromZDegrees(value.Z);
    }

    /// <summary>Position in world units.</summary>
    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(_parent.rotation)));
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float angle
    {
        get => Rotations.ZDegrees(rotation);
        set => rotation = Rotations.FromZDegrees(value);
    }

    /// <summary>The world rotation as Euler angles in degrees; only z is used.</summary>
    public Vector3 eulerAngles
    {
        get => new(0, 0, Rotations.ZDegrees(rotation));
        set => rotation = Rotations.FromZDegrees(value.Z);
    }

    /// <summary>World scale, ignoring the shear that rotated non-uniform parents would add.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>The matrix taking local points to world points.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    /// <summary>The matrix taking world points to local points (identity when the scale makes it singular).</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>The local x axis in world space.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The local y axis in world space.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>A local point in world units.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>A local direction in world space: rotated, not scaled.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>Sets the world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Moves the object by <paramref name="delta"/> world units.</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Turns the object by <paramref name="degreesAboutZ"/> degrees about z (counter-clockwise).</summary>
    public void Rotate(float degreesAboutZ) => localRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, Rotations.FromZDegrees(degreesAboutZ)));

    /// <summary>Index among the parent's children, or among the scene's roots for a root.</summary>
    public int GetSiblingIndex()
    {
        if (_parent is not null)
            return _parent.children.IndexOf(this);
        return gameObject.sceneRef?.IndexOfRoot(gameObject) ?? 0;
    }

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings (clamped to the list).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.sceneRef?.MoveRoot(gameObject, index);
            return;
        }
        var list = _parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the transform first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform last among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first direct child with this name; a path with '/' walks down several levels.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t.children)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Whether this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
                return true;
        }
        return false;
    }

    /// <summary>Moves the transform under <paramref name="newParent"/> (null: a scene root), keeping its world pose unless told not to; a loop throws.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent))
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {gameObject.name} under its own descendant {newParent.gameObject.name}.");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        if (_parent is null)
            go.sceneRef?.RemoveRoot(go);
        else
            _parent.children.Remove(this);
        _parent = newParent;
        Interlocked.Increment(ref hierarchyVersion);
        if (newParent is null)
        {
            var scene = go.sceneRef ?? EngineRuntime.Current?.Scenes.ActiveScene;
            go.SetSceneRecursive(scene);
            scene?.AddRoot(go);
        }
        else
        {
            newParent.children.Add(this);
            if (!ReferenceEquals(go.sceneRef, newParent.gameObject.sceneRef))
                go.SetSceneRecursive(newParent.gameObject.sceneRef);
        }
        if (worldPositionStays)
        {
            rotation = worldRot;
            position = worldPos;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        Lifecycle.RefreshActivation(go);
    }

    /// <summary>Links to a parent while an object is being built, before any lifecycle call can happen.</summary>
    internal void SetParentRaw(Transform newParent)
    {
        _parent = newParent;
        newParent.children.Add(this);
        Interlocked.Increment(ref hierarchyVersion);
        MarkDirty();
    }

    internal void DetachFromParentRaw()
    {
        _parent?.children.Remove(this);
        _parent = null;
        Interlocked.Increment(ref hierarchyVersion);
    }

    /// <summary>A replacement transform inherits the place, the pose and the children of the one it replaces.</summary>
    internal virtual void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null)
            _parent.children[_parent.children.IndexOf(old)] = this;
        children.AddRange(old.children);
        foreach (var child in children)
            child._parent = this;
        old.children.Clear();
        Interlocked.Increment(ref hierarchyVersion);
        MarkDirty();
    }

    internal void CopyPoseFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Marks the world pose of this transform and its descendants stale, telling each that it changed.</summary>
    protected void MarkDirty()
    {
        if (_worldDirty)
            return;
        _worldDirty = true;
        changeStamp++;
        OnTransformChanged();
        foreach (var child in children)
            child.MarkDirty();
    }

    /// <summary>Called when this transform's world pose becomes stale; layout and physics listen here.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    private void Refresh()
    {
        if (!_worldDirty)
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Concatenate(_localRotation, _parent.rotation);
        }
        _worldDirty = false;
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;
}
