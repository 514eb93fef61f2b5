namespace Rickety.Level;

/// <summary>One fan of a fan row in a level map: its placement under the row, its strength and whether it is hidden.</summary>
[Serializable]
public sealed class FanStruct
{
    public MapObjectTrans mapObjectTrans = new();
    public float strong;
    public bool isHide;

    public FanStruct()
    {
    }

    public FanStruct(MapObjectTrans mapObjectTrans, float strong, bool isHide)
    {
        this.mapObjectTrans = mapObjectTrans;
        this.strong = strong;
        this.isHide = isHide;
    }
}
