using System.Numerics;
using Rickety.Engine;

namespace Rickety.Tests.Support;

/// <summary>Live copies of the shipped map object templates, for the hazard tests.</summary>
internal static class MapObjectCopies
{
    /// <summary>A copy of the template of <paramref name="type"/>, its origin at <paramref name="at"/>, turned by <paramref name="degrees"/>.</summary>
    public static GameObject Place(string type, Vector2 at, float degrees = 0)
        => EngineObject.Instantiate(Resources.Load<GameObject>("MapObject/" + type)!, new Vector3(at, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180));
}
