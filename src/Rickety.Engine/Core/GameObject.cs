using Rickety.Engine.Scenes;

namespace Rickety.Engine;

/// <summary>A node of the scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag;
    internal Scene? sceneRef;
    internal bool dying;

    /// <summary>Makes an object at the root of the active scene; its components wake as they are added.</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineRuntime.Require().Scenes.ActiveScene)
    {
    }

    /// <summary>Makes an object as a child of <paramref name="parent"/> (in the parent's scene, or template).</summary>
    public GameObject(string name, Transform parent)
        : this(name, parent.gameObject.sceneRef, parent)
    {
    }

    private GameObject(string name, Scene? scene, Transform? parent = null)
    {
        _name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        if (parent is not null)
        {
            sceneRef = parent.gameObject.sceneRef;
            transform.SetParentRaw(parent);
        }
        else
        {
            sceneRef = scene;
            scene?.AddRoot(this);
        }
        activeInHierarchyFlag = ComputeActiveInHierarchy();
    }

    /// <summary>
    /// Makes the root of an object template: it belongs to no scene, so nothing in it wakes or updates;
    /// <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> makes live copies of it.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    /// <summary>The object's name (null is stored as "").</summary>
    public override string name { get => _name; set => _name = value ?? ""; }

    /// <summary>A label game code tests with <see cref="CompareTag"/> ("Untagged" unless set).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The layer number, 0..31, that cameras and the physics collision matrix filter on.</summary>
    public int layer { get; set; }

    /// <summary>The object's transform: its place in the tree and in the world.</summary>
    public Transform transform { get; private set; }

    /// <summary>The object's own active flag, whatever its ancestors'.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Whether the object and all its ancestors are active and in a scene (never for a template).</summary>
    public bool activeInHierarchy => activeInHierarchyFlag;

    /// <summary>The scene the object lives in; null for a template.</summary>
    public Scene? scene => sceneRef;

    /// <summary>Whether the object belongs to no scene (a template, or an object inside one).</summary>
    public bool IsTemplate => sceneRef is null;

    /// <summary>The object itself, so objects and components read alike.</summary>
    public GameObject gameObject => this;

    /// <summary>Whether the object has exactly this tag.</summary>
    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>Sets the object's own active flag; its tree wakes, enables or disables to match (ignored while it is being destroyed).</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed || dying)
            return;
        activeSelfFlag = value;
        Lifecycle.RefreshActivation(this);
    }

    /// <summary>Adds and returns a new component of type T, which wakes as soon as its object is active; a transform type replaces the object's transform.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            return (T)(Component)ReplaceTransform(new T() as Transform ?? throw new InvalidOperationException());
        var component = new T();
        AddExisting(component);
        return component;
    }

    /// <summary>Adds and returns a new component of <paramref name="type"/>, which wakes as soon as its object is active; a transform type replaces the object's transform.</summary>
    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"Cannot create a component of type {type}.", nameof(type)));
        if (component is Transform t)
            return ReplaceTransform(t);
        AddExisting(component);
        return component;
    }

    internal void AddExisting(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Lifecycle.RefreshComponent(component);
    }

    /// <summary>A specialised transform (a rectangle transform, say) takes the place of the plain one.</summary>
    private Transform ReplaceTransform(Transform replacement)
    {
        var old = transform;
        replacement.Attach(this);
        replacement.TakeOver(old);
        components[components.IndexOf(old)] = replacement;
        transform = replacement;
        old.destroyed = true;
        return replacement;
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.destroyed)
                return match;
        }
        return null;
    }

    /// <summary>The first live component of <paramref name="type"/> on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.destroyed)
                return c;
        }
        return null;
    }

    /// <summary>Finds the first live component of type T on this object; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this object, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends every live component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.destroyed)
                results.Add(match);
        }
    }

    /// <summary>The first T on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyFlag && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first; inactive objects only when asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchyFlag && !IsTemplate)
            return;
        GetComponents(list);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!activeSelfFlag || sceneRef is null || dying || destroyed)
            return false;
        var parent = transform.parent;
        return parent is null || parent.gameObject.activeInHierarchyFlag;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        sceneRef = scene;
        foreach (var child in transform.children)
            child.gameObject.SetSceneRecursive(scene);
    }
}
