/*
 * Walks one JSON object for the vector and rotation converters, pairing position i of the key
 * string with slot i of the caller's span in both directions.
 */
using System.Text.Json;

namespace Rickety.Engine.Storage;

/// <summary>The shared reading and writing of the components of vectors and rotations.</summary>
internal static class JsonVectorParts
{
    /// <summary>Reads an object whose one-letter keys (<paramref name="keys"/>, in order) fill <paramref name="values"/>.</summary>
    public static void Read(ref Utf8JsonReader reader, JsonSerializerOptions options, string keys, scoped Span<float> values)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected an object with the keys {string.Join(", ", keys.ToCharArray())}, found {reader.TokenType}");
        // Stops on the closing brace and leaves the reader there, where the serializer expects a
        // converter to finish.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            // With "xyzw", key "z" gives 2; "X" and "xy" give -1 and are skipped.
            var index = key.Length == 1 ? keys.IndexOf(key[0], StringComparison.Ordinal) : -1;
            if (index >= 0)
                values[index] = JsonSerializer.Deserialize<float>(ref reader, options);
            else
                reader.Skip();
        }
    }

    public static void Write(Utf8JsonWriter writer, string keys, ReadOnlySpan<float> values, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        for (var i = 0; i < keys.Length; i++)
        {
            writer.WritePropertyName(keys.AsSpan(i, 1));
            // Passing the options lets NaN and infinities go out as named literals, where
            // JsonUtility's options allow them.
            JsonSerializer.Serialize(writer, values[i], options);
        }
        writer.WriteEndObject();
    }
}
