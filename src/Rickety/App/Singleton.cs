using Rickety.Engine;

namespace Rickety.App;

/// <summary>
/// A single-instance base: <see cref="Instance"/> finds the component in the loaded scenes, or makes one on
/// an object of its own kept across scene loads. Once any T has been destroyed the game is taken to be
/// shutting down and no new one is made. The state belongs to one run of the engine: a new engine starts
/// afresh, so a run that ended (and destroyed its T) does not leave the next one without an instance.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;
    private static EngineRuntime? _runtime;

    public static T? Instance
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (runtime is null)
                return null;
            lock (_lock)
                FollowRun(runtime);
            if (applicationIsQuitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance == null)
                    _instance = FindOrCreate();
                return _instance;
            }
        }
    }

    private static T FindOrCreate()
    {
        var found = FindObjectsOfType<T>();
        if (found.Count > 1)
        {
            Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return found[0];
        }
        if (found.Count == 1)
        {
            Debug.Log("[Singleton] Using instance already created: " + found[0].gameObject.name);
            return found[0];
        }
        var singleton = new GameObject("(singleton) " + typeof(T).Name);
        var instance = singleton.AddComponent<T>();
        DontDestroyOnLoad(singleton);
        Debug.Log("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton + "' was created and is kept across scene loads.");
        return instance;
    }

    protected override void OnDestroy()
    {
        lock (_lock)
        {
            if (EngineRuntime.Current is { } runtime)
                FollowRun(runtime);
            applicationIsQuitting = true;
            if (ReferenceEquals(_instance, this))
                _instance = null;
        }
    }

    private static void FollowRun(EngineRuntime runtime)
    {
        if (ReferenceEquals(_runtime, runtime))
            return;
        _runtime = runtime;
        _instance = null;
        applicationIsQuitting = false;
    }
}
