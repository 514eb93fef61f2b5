namespace Rickety.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) => this.name = name;

    /// <summary>Name the scene was registered and loaded under.</summary>
    public string name { get; }

    /// <summary>Whether the scene is still loaded; false once another load or the quit removed its objects.</summary>
    public bool isLoaded { get; internal set; } = true;

    /// <summary>Number of root objects in the scene.</summary>
    public int rootCount => roots.Count;

    /// <summary>A copy of the scene's root objects, in order.</summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>The scene's name.</summary>
    public override string ToString() => name;
}
