namespace Rickety.Engine.Scenes;

/// <summary>
/// Owns the scene builders, the loaded scene, the persistent scene of objects kept across loads, and the
/// loads waiting for the end of the frame.
/// </summary>
public sealed class SceneDirector
{
    /// <summary>Steps of the background load's progress per frame, before it holds at 0.9.</summary>
    private const float AsyncProgressPerFrame = 0.3f;

    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly EngineRuntime _runtime;
    private readonly List<AsyncOperation> _asyncLoads = new();
    private string? _pendingLoad;
    private Scene _active;

    internal SceneDirector(EngineRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad");
        _active = new Scene("Untitled");
    }

    /// <summary>The scene new root objects are created in.</summary>
    public Scene ActiveScene => _active;

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised just after a scene has been built and made the active scene.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> SceneNames => _builders.Keys;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Registers the builder that creates a scene's objects when it loads.</summary>
    public void Register(string name, Action builder) => _builders[name] = builder;

    /// <summary>Loads a scene at the end of the current frame, replacing the loaded one.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' does not exist; known scenes: {string.Join(", ", _builders.Keys)}.");
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>Starts a background load that activates at a frame's end once ready and allowed; null (and an error) for an unknown scene.</summary>
    public AsyncOperation? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' does not exist; known scenes: {string.Join(", ", _builders.Keys)}.");
            return null;
        }
        var op = new AsyncOperation(name);
        _asyncLoads.Add(op);
        return op;
    }

    /// <summary>Loads a scene at once; used by hosts for the first scene and by tests.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"Scene '{name}' does not exist.", nameof(name));
        Unload(_active);
        var scene = new Scene(name);
        _active = scene;
        _runtime.BuildSuspended(builder, scene);
        // Every load, direct or in the background, ends here: the one line that says where the game went.
        Debug.Log($"Scene {name} loaded");
        sceneLoaded?.Invoke(scene);
    }

    /// <summary>End of frame: advance background loads and run a pending load.</summary>
    internal void ProcessPending()
    {
        for (var i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            if (op.progress < 0.9f)
            {
                op.progress = Math.Min(0.9f, op.progress + AsyncProgressPerFrame);
                continue;
            }
            if (!op.allowSceneActivation)
                continue;
            _asyncLoads.RemoveAt(i);
            LoadNow(op.SceneName);
            op.Complete();
            return;
        }
        if (_pendingLoad is null)
            return;
        var name = _pendingLoad;
        _pendingLoad = null;
        LoadNow(name);
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (ReferenceEquals(root.sceneRef, Persistent) || root.transform.parent is not null)
            return;
        root.sceneRef?.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return _active;
        yield return Persistent;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal void FindAll<T>(List<T> found) where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.roots)
                root.CollectInChildren(found, includeInactive: false);
        }
    }

    /// <summary>Removes every object of every scene, the persistent one included (the application quits).</summary>
    internal void UnloadAll()
    {
        _pendingLoad = null;
        _asyncLoads.Clear();
        Unload(_active);
        Unload(Persistent);
    }

    private void Unload(Scene scene)
    {
        scene.isLoaded = false;
        foreach (var root in scene.roots.ToArray())
            _runtime.Destroyer.DestroyNow(root);
        scene.roots.Clear();
    }
}
