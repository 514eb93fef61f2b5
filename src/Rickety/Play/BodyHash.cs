using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Play;

/// <summary>One number for the pose of every body: two plays that agree on it ended the same way.</summary>
public static class BodyHash
{
    /// <summary>FNV-1a over the position, angle and velocity bits of every body, in scene order.</summary>
    public static string OfScene()
    {
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= (uint)BitConverter.SingleToInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var body in EngineObject.FindObjectsOfType<Rigidbody2D>())
        {
            var p = body.position;
            Mix(p.X);
            Mix(p.Y);
            Mix(body.rotation);
            Mix(body.velocity.X);
            Mix(body.velocity.Y);
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
