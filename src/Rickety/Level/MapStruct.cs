namespace Rickety.Level;

/// <summary>A level map: the root's placement, the objects in build order, the flat level index and the base time.</summary>
[Serializable]
public sealed class MapStruct
{
    public MapObjectTrans mapTransform = new();
    public MapObjectStruct[] mapObjectStructs = [];
    public int level;
    public int time;

    public MapStruct()
    {
    }

    public MapStruct(MapObjectTrans mapTransform, MapObjectStruct[] mapObjectStructs, int level, int time)
    {
        this.mapTransform = mapTransform;
        this.mapObjectStructs = mapObjectStructs;
        this.level = level;
        this.time = time;
    }
}
