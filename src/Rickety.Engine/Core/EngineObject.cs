namespace Rickety.Engine;

/// <summary>
/// Base of everything the engine owns (objects and components). Equality with null follows the engine rule
/// players of such engines expect: a destroyed object compares equal to null, so game code can test
/// "is it still there" with a plain null check.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>Gives the object the next instance number.</summary>
    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    /// <summary>A number unique to the object within the process.</summary>
    public int InstanceId { get; }

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True once the engine has really removed the object (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroys the object (a whole tree for a game object) at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time, then at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.destroyed)
            return;
        EngineRuntime.Require().Destroyer.Queue(obj, delay);
    }

    /// <summary>Keeps the root of this object's tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.destroyed)
            return;
        EngineRuntime.Require().Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Makes a live copy of a template or of a live object (see <see cref="Cloner"/>).</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent);

    /// <summary>Makes a live copy placed at a world <paramref name="position"/> and <paramref name="rotation"/> before it wakes.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, activate: false);
        var go = copy as GameObject ?? (copy as Component)!.gameObject;
        go.transform.SetPositionAndRotation(position, rotation);
        Cloner.Activate(go);
        return copy;
    }

    /// <summary>The first live, active component of type T in the loaded scenes, in scene and tree order.</summary>
    public static T? FindObjectOfType<T>() where T : class
        => EngineRuntime.Require().Scenes.FindFirst<T>();

    /// <summary>Every live, active component of type T in the loaded scenes, in scene and tree order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        EngineRuntime.Require().Scenes.FindAll(found);
        return found;
    }

    /// <summary>Equal when both are the same live object, or when both are null or destroyed.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.destroyed;
        var bGone = b is null || b.destroyed;
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    /// <summary>Not equal, by the rule of == (a destroyed object counts as null).</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Equality by the rule of ==: a destroyed object also equals null.</summary>
    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    /// <summary>The instance number.</summary>
    public override int GetHashCode() => InstanceId;

    /// <summary>The name and the type, as "name (Type)".</summary>
    public override string ToString() => $"{name} ({GetType().Name})";
}
