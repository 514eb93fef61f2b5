namespace Rickety.Level;

/// <summary>One object of a level map: its kind, placement, gravity and kind-specific parameters.</summary>
[Serializable]
public sealed class MapObjectStruct
{
    public string component = "";
    public MapObjectTrans mapTransform = new();
    public string type = "";
    public bool useGravity;
    public float gravityScale = 1;
    public float gravityMass = 1;

    public MapObjectStruct()
    {
    }

    /// <summary>The editor's rule for an entry: the placed object's kind, placement and gravity, with the given parameters.</summary>
    public MapObjectStruct(MapObject mapObject, string component)
    {
        this.component = component;
        mapTransform = new MapObjectTrans(mapObject.transform);
        type = mapObject.mapObjectType.ToString();
        useGravity = mapObject.useGravity;
        gravityScale = mapObject.gravityScale;
        gravityMass = mapObject.gravityMass;
    }
}
