/*
 * Maps a rotation to and from JSON through JsonVectorParts, pairing the key string "xyzw" with
 * four floats in that same order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rickety.Engine.Storage;

/// <summary>A rotation as {"x":…,"y":…,"z":…,"w":…}; a missing key reads as 0, other keys are ignored.</summary>
internal sealed class JsonQuaternionConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Read leaves the slot of a missing key untouched, so its 0 comes from this buffer's
        // starting contents.
        Span<float> q = stackalloc float[4];
        JsonVectorParts.Read(ref reader, options, "xyzw", q);
        return new Quaternion(q[0], q[1], q[2], q[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
        => JsonVectorParts.Write(writer, "xyzw", [value.X, value.Y, value.Z, value.W], options);
}
