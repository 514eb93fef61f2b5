using System.Numerics;
using Rickety.Engine;

namespace Rickety.Level;

/// <summary>A placement in a level map: position, scale and rotation (local under the map root for entries).</summary>
[Serializable]
public sealed class MapObjectTrans
{
    public Vector3 position;
    public Vector3 scale = Vector3.One;
    public Quaternion rotation = Quaternion.Identity;

    public MapObjectTrans()
    {
    }

    /// <summary>Records an object's local position, rotation and scale.</summary>
    public MapObjectTrans(Transform transform)
    {
        position = transform.localPosition;
        rotation = transform.localRotation;
        scale = transform.localScale;
    }

    /// <summary>Sets an object's local position, then local scale, then local rotation from a placement.</summary>
    public static void Apply(Transform transform, MapObjectTrans placement)
    {
        transform.localPosition = placement.position;
        transform.localScale = placement.scale;
        transform.localRotation = placement.rotation;
    }
}
