using System.Collections;
using Rickety.Engine.Routines;

namespace Rickety.Engine;

/// <summary>
/// A behaviour attached to a game object. The engine calls the lifecycle hooks a subclass overrides:
/// <see cref="Awake"/> once, when the object first becomes active; <see cref="OnEnable"/>/<see cref="OnDisable"/>
/// as the component or any ancestor is switched on and off; <see cref="Start"/> before its first update;
/// the update hooks every frame or fixed step while it is enabled; <see cref="OnDestroy"/> when it is removed.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool awoken;
    internal bool enabledState;
    internal bool started;
    internal bool startQueued;
    internal HookSet hooks;

    /// <summary>The object the component is attached to (throws before it is attached).</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    /// <summary>The transform of the component's object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The name of the component's object.</summary>
    public override string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>The tag of the component's object.</summary>
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>Whether the component is switched on; it gets its hooks only while enabled on an active object.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => enabledState;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        hooks = HookSets.For(GetType());
    }

    internal void SetEnabledRaw(bool value) => _enabled = value;

    /// <summary>Whether the component's object has exactly this tag.</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>The first live component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Finds the first live component of type T on the same object; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <summary>Every live component of type T on the same object, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first T on the object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every T on the object and its descendants, depth first; inactive objects only when asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first T on the object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine on this component; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Require().Routines.Start(this, routine);

    /// <summary>Stops a running routine; null does nothing.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            EngineRuntime.Require().Routines.Stop(routine);
    }

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllCoroutines() => EngineRuntime.Current?.Routines.StopAll(this);

    /// <summary>Called once, the first time the component's object is active (even while the component is disabled).</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes enabled on an active object, after Awake.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the component's first fixed update or update, after it was first enabled.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every fixed step of game time while enabled, before the physics world steps.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called once a frame while enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once a frame while enabled, after every update, routine and tween of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being enabled and active (disabled, switched off or destroyed).</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called when the component or its object is removed, if the component ever woke.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Another collider began to overlap a trigger on this object (or this object's collider entered another's trigger); after the physics step.</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other)
    {
    }

    /// <summary>Every physics step after the enter while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other)
    {
    }

    /// <summary>The overlap ended (they parted, or one was disabled, destroyed or filtered out).</summary>
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other)
    {
    }

    /// <summary>A collider of this object, or of this object's body, began to touch another solid collider; after the physics step.</summary>
    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision)
    {
    }

    /// <summary>A joint on this object broke under load; it is destroyed at the end of the frame.</summary>
    protected internal virtual void OnJointBreak2D(Physics.Joint2D joint)
    {
    }
}
