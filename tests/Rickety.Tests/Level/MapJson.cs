using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Storage;
using Rickety.Level;
using Rickety.Tests.Support;

namespace Rickety.Tests.Level;

/// <summary>Level map JSON for tests, written the way the level editor writes it, and maps built from it.</summary>
public static class MapJson
{
    /// <summary>Builds a map in a fresh engine (with the trap stand-ins) and runs one frame, so the placed objects have started.</summary>
    public static (GameFixture Fixture, GameObject? Root) Build(string levelData)
    {
        GameObject? root = null;
        var fx = new GameFixture(() =>
        {
            TestTemplates.Register(EngineRuntime.Require().Resources);
            root = MapGenerator.Generator(levelData);
        });
        fx.Frame();
        return (fx, root);
    }

    public static MapObjectStruct Entry(string type, string component = "", float x = 0, float y = 0, bool useGravity = false, float gravityScale = 1, float scale = 1, float degrees = 0) => new()
    {
        type = type,
        component = component,
        useGravity = useGravity,
        gravityScale = gravityScale,
        mapTransform = Placement(x, y, scale, degrees),
    };

    public static MapObjectTrans Placement(float x, float y, float scale = 1, float degrees = 0) => new()
    {
        position = new Vector3(x, y, 0),
        scale = new Vector3(scale, scale, 1),
        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180),
    };

    public static string Map(int level, int time, params MapObjectStruct[] entries)
        => JsonUtility.ToJson(new MapStruct(new MapObjectTrans(), entries, level, time));
}
