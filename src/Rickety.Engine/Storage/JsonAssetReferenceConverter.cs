using System.Text.Json;
using System.Text.Json.Serialization;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Storage;

/// <summary>
/// Writes a reference to an engine asset (template, object, component, sprite) as {"asset":"its name"},
/// or {"asset":""} for none. Assets are not data: reading skips the value and gives null, and the
/// record that owns the reference puts its shipped asset back itself.
/// </summary>
internal sealed class JsonAssetReferenceConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => JsonFieldContract.IsAssetType(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(Reference<>).MakeGenericType(typeToConvert))!;

    private sealed class Reference<T> : JsonConverter<T> where T : class
    {
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options)
        {
            var name = value switch
            {
                EngineObject o when !o.IsDestroyed => o.name,
                Sprite s => s.name,
                _ => "",
            };
            writer.WriteStartObject();
            writer.WriteString("asset", name);
            writer.WriteEndObject();
        }
    }
}
