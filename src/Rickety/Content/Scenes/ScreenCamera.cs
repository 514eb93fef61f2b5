using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Scenes;

/// <summary>The still main camera behind a screen of the app: 10.8 world units tall, centred on the origin.</summary>
public static class ScreenCamera
{
    public static Camera Create(Color background)
    {
        var holder = new GameObject("Main Camera") { tag = "MainCamera" };
        holder.transform.position = new Vector3(0, 0, -10);
        var camera = holder.AddComponent<Camera>();
        camera.orthographicSize = 5.4f;
        camera.backgroundColor = background;
        return camera;
    }
}
