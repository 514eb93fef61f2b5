using System.Reflection;

namespace ProjExtension;

/// <summary>General helpers for copying state between records of different types.</summary>
public static class PExtension
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Copies into <paramref name="oClass"/> every instance field (public or not, in declaration order) that
    /// <paramref name="oStruct"/>'s type also has by name; fields without a namesake are left alone.
    /// </summary>
    public static void StructSetToClass(object oStruct, object oClass)
    {
        ArgumentNullException.ThrowIfNull(oStruct);
        ArgumentNullException.ThrowIfNull(oClass);
        var sourceFields = oStruct.GetType().GetFields(InstanceFields);
        foreach (var target in oClass.GetType().GetFields(InstanceFields).OrderBy(f => f.MetadataToken))
        {
            var source = Array.Find(sourceFields, f => f.Name == target.Name);
            if (source is not null && target.FieldType.IsAssignableFrom(source.FieldType) && !target.IsInitOnly)
                target.SetValue(oClass, source.GetValue(oStruct));
        }
    }

    /// <summary>Declared for array records; it copies nothing.</summary>
    public static void ArrayStructSetToClass<T>(T[] oStruct, T[] oClass)
    {
        _ = oStruct;
        _ = oClass;
    }
}
