using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Where things are drawn this frame, for game code that keeps something on screen in step with them (a camera).</summary>
public static class DrawPoses
{
    /// <summary>
    /// The world position <paramref name="transform"/> is drawn at this frame: between the last two physics
    /// poses when a body interpolates it, else its own position. Its z is the transform's.
    /// </summary>
    public static Vector3 Position(Transform transform)
    {
        var position = transform.position;
        return EngineRuntime.Current?.PoseSource?.DrawPose(transform) is { } pose ? new Vector3(pose.M31, pose.M32, position.Z) : position;
    }
}
