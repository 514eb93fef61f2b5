using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Rickety.Engine.Storage;

/// <summary>
/// The engine's JSON for stored records (saved files, level data): compact text, one key per stored field in
/// declaration order (see <see cref="JsonFieldContract"/>), vectors and rotations as x y z w objects, enums as
/// integers. <see cref="FromJsonOverwrite"/> fills an existing record: present keys replace fields whole
/// (collections with the saved length), missing keys keep the current values, unknown keys are ignored.
/// </summary>
public static class JsonUtility
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, JsonPropertyInfo>> Members = new();

    internal static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>A record as compact JSON text; "{}" for null.</summary>
    public static string ToJson(object? value)
        => value is null ? "{}" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>A record as compact UTF-8 JSON, the bytes of <see cref="ToJson"/>'s text, written straight to <paramref name="output"/>.</summary>
    public static void WriteJson(IBufferWriter<byte> output, object? value)
    {
        if (value is null)
        {
            output.Write("{}"u8);
            return;
        }
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = Options.Encoder, Indented = false, SkipValidation = true });
        JsonSerializer.Serialize(writer, value, value.GetType(), Options);
    }

    /// <summary>A new record from JSON text; <see cref="JsonException"/> when the text is not one.</summary>
    public static T FromJson<T>(string json)
        => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"the text holds null, not a {typeof(T).Name}");

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static object FromJson(string json, Type type)
        => JsonSerializer.Deserialize(json, type, Options) ?? throw new JsonException($"the text holds null, not a {type.Name}");

    /// <summary>
    /// Overwrites <paramref name="target"/> from one JSON object. The whole text is read before anything is
    /// set, so text that fails (bad syntax, a value of the wrong type, trailing text) leaves the record untouched.
    /// A record that implements the serializer's deserializing callbacks hears them around the overwrite.
    /// </summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var members = MembersOf(target.GetType());
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = Options.MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected a JSON object for {target.GetType().Name}");
        var values = new List<(JsonPropertyInfo Member, object? Value)>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (members.TryGetValue(key, out var member))
            {
                var value = JsonSerializer.Deserialize(ref reader, member.PropertyType, Options);
                JsonFieldContract.RejectHoles(key, member.PropertyType, value);
                values.Add((member, value));
            }
            else
                reader.Skip();
        }
        if (reader.Read())
            throw new JsonException("text follows the JSON object");
        (target as IJsonOnDeserializing)?.OnDeserializing();
        foreach (var (member, value) in values)
            member.Set!(target, value);
        (target as IJsonOnDeserialized)?.OnDeserialized();
    }

    private static Dictionary<string, JsonPropertyInfo> MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var info = Options.GetTypeInfo(t);
        if (info.Kind != JsonTypeInfoKind.Object)
            throw new ArgumentException($"{t.Name} is not a record with fields", nameof(type));
        var members = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
        foreach (var p in info.Properties)
        {
            if (p.Set is not null)
                members.TryAdd(p.Name, p);
        }
        return members;
    });

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonFieldContract.Apply } },
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            WriteIndented = false,
        };
        options.Converters.Add(new JsonVector2Converter());
        options.Converters.Add(new JsonVector3Converter());
        options.Converters.Add(new JsonQuaternionConverter());
        options.Converters.Add(new JsonAssetReferenceConverter());
        options.MakeReadOnly();
        return options;
    }
}
