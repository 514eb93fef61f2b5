using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Storage;

/// <summary>
/// The contract of a stored record: its fields (public ones and those marked <see cref="SerializeFieldAttribute"/>,
/// not <see cref="NonSerializedAttribute"/>, const or readonly), base type first, each type in declaration order,
/// keyed by the exact field name. Properties are not stored. Null strings, collections and nested records are
/// written and read as empty ones, and a null inside a collection of records is rejected, so a loaded record
/// never holds a hole; asset references are written for people reading the file and never read back.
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

    /// <summary>Throws when a collection of records read from text holds a null.</summary>
    public static void RejectHoles(string member, Type type, object? value)
    {
        if (value is not IEnumerable items || value is string || !IsRecordClass(ElementType(type)))
            return;
        foreach (var item in items)
        {
            if (item is null)
                throw new JsonException($"'{member}' holds null where a {ElementType(type)!.Name} belongs");
        }
    }

    private static JsonPropertyInfo Property(JsonTypeInfo owner, FieldInfo field)
    {
        var type = field.FieldType;
        var property = owner.CreateJsonPropertyInfo(type, field.Name);
        property.Get = target => field.GetValue(target) ?? EmptyValue(type);
        if (!IsAssetType(type))
        {
            property.Set = (target, value) =>
            {
                RejectHoles(field.Name, type, value);
                field.SetValue(target, value ?? EmptyValue(type));
            };
        }
        return property;
    }

    private static bool IsRecordClass(Type? type)
        => type is not null && type.IsClass && !type.IsAbstract && type != typeof(string) && !IsAssetType(type)
            && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    private static object? EmptyValue(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        if (IsRecordClass(type) && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor)
            return constructor.Invoke(null);
        return null;
    }
}
