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

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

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

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine on this component; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Require().Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            EngineRuntime.Require().Routines.Stop(routine);
    }

    public void StopAllCoroutines() => EngineRuntime.Current?.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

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
