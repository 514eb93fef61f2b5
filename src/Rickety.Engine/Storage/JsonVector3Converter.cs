using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rickety.Engine.Storage;

/// <summary>A 3D vector as {"x":…,"y":…,"z":…}; a missing key reads as 0, other keys are ignored.</summary>
internal sealed class JsonVector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[3];
        JsonVectorParts.Read(ref reader, options, "xyz", v);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        => JsonVectorParts.Write(writer, "xyz", [value.X, value.Y, value.Z], options);
}
