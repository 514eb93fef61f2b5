using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Storage;

/// <summary>
/// The contract of a stored record: its fields (public ones and those marked <see cref="SerializeFieldAttribute"/>,
/// not <see cref="NonSerializedAttribute"/>, const or readonly), base type first, each type in declaration order,
/// keyed by the exact field name. Properties are not stored. Null strings and collections are written and read
/// as empty ones; asset references are written for people reading the file and never read back.
/// </summary>
internal static class JsonFieldContract
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var type = info.Type;
        info.Properties.Clear();
        foreach (var field in StoredFields(type))
            info.Properties.Add(Property(info, field));
        if (info.CreateObject is null && !type.IsValueType && !type.IsAbstract)
            info.CreateObject = () => Activator.CreateInstance(type, nonPublic: true) ?? RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>True for engine-owned things a record can only point at: objects, templates, components and sprites.</summary>
    public static bool IsAssetType(Type type) => typeof(EngineObject).IsAssignableFrom(type) || typeof(Sprite).IsAssignableFrom(type);

    internal static List<FieldInfo> StoredFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsStored)
                .OrderBy(f => f.MetadataToken));
        }
        return fields;
    }

    private static bool IsStored(FieldInfo f)
    {
        if (f.IsLiteral || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)))
            return false;
        return f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute));
    }

    private static JsonPropertyInfo Property(JsonTypeInfo owner, FieldInfo field)
    {
        var type = field.FieldType;
        var property = owner.CreateJsonPropertyInfo(type, field.Name);
        property.Get = target => field.GetValue(target) ?? EmptyValue(type);
        if (!IsAssetType(type))
            property.Set = (target, value) => field.SetValue(target, value ?? EmptyValue(type));
        return property;
    }

    private static object? EmptyValue(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        return null;
    }
}
