namespace Rickety.Engine;

/// <summary>
/// Named resources: object templates and data assets, each made by a factory the first time it is asked
/// for and kept for the rest of the run. Paths look like folders ("MapObject/SawBlade").
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory that makes the resource at <paramref name="path"/> on first load.</summary>
    public void Register(string path, Func<object> factory) => _factories[Normalise(path)] = factory;

    /// <summary>Whether a resource is registered at <paramref name="path"/>.</summary>
    public bool Has(string path) => _factories.ContainsKey(Normalise(path));

    /// <summary>The resource at <paramref name="path"/>, or null (and a warning) when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalise(path);
        if (!_loaded.TryGetValue(key, out var value))
        {
            if (!_factories.TryGetValue(key, out var factory))
                return null;
            value = factory();
            _loaded[key] = value;
        }
        if (value is T typed)
            return typed;
        Debug.LogWarning($"Resource '{path}' is a {value.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every registered path under a folder ("MapObject" lists "MapObject/…").</summary>
    public IEnumerable<string> PathsUnder(string folder)
    {
        var prefix = Normalise(folder).TrimEnd('/') + "/";
        return _factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}

/// <summary>Loads named resources of the running engine.</summary>
public static class Resources
{
    /// <summary>The running engine's resource at <paramref name="path"/>, or null (and a warning) when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => EngineRuntime.Require().Resources.Load<T>(path);

    /// <summary>The running engine's object template at <paramref name="path"/>, or null.</summary>
    public static GameObject? Load(string path) => Load<GameObject>(path);
}
