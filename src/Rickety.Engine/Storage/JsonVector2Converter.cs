using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rickety.Engine.Storage;

/// <summary>A 2D vector as {"x":…,"y":…}; a missing key reads as 0, other keys are ignored.</summary>
internal sealed class JsonVector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[2];
        JsonVectorParts.Read(ref reader, options, "xy", v);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        => JsonVectorParts.Write(writer, "xy", [value.X, value.Y], options);
}
