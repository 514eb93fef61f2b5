/*
 * Copies a tree in two passes, because a field may refer to a part of the tree that is visited
 * later. The first pass builds bare objects and components and records each source with its copy
 * in a map. The second fills the components' fields by reflection, looking up engine references in
 * the finished map. The new root is then placed under a parent or in the active scene, and last of
 * all woken. The field list of each type is worked out once and kept in a cache shared by all
 * calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rickety.Engine;

/// <summary>
/// Makes live copies of object trees. Each component of the copy is a new instance (its field initialisers
/// run), then its template fields (public ones and those marked <see cref="SerializeFieldAttribute"/>, and
/// public auto-properties) are copied: collections and [Serializable] records deeply, references into the
/// copied tree remapped to the copies, references elsewhere kept. Private unmarked state starts fresh.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// The cached arrays are handed out as they are, so callers must only read them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// A component as the original copies its whole object, and the matching component of the copy
    /// is returned. With activate false nothing has woken yet, so the caller can still move the
    /// copy and must then call Activate itself.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool activate = true) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException("Cannot copy an object that was destroyed.", nameof(original));
        var sourceRoot = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original));
        var runtime = EngineRuntime.Require();
        // Keys are compared by reference because EngineObject overrides Equals with its
        // destroyed-equals-null rule.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyStructure(sourceRoot, null, map);
        object? Remap(object? o) => o is not null && map.TryGetValue(o, out var c) ? c : o;
        foreach (var (source, copy) in map)
        {
            // Transforms are components too, so fields declared by a Transform subclass are copied
            // here; game object entries are skipped.
            if (source is Component sc)
                CopyFields(sc, (Component)copy, Remap);
        }
        // Only the root is renamed: "Crate" gives "Crate(Clone)", while its children keep their
        // names.
        copyRoot.name = sourceRoot.name + "(Clone)";
        // Placed before waking, so that Awake and OnEnable already find the parent and scene set.
        Place(copyRoot, parent, runtime);
        if (activate)
            Activate(copyRoot);
        return (T)map[original];
    }

    /// <summary>Runs the wake-up of a placed copy: Awake and OnEnable for everything active, parents first.</summary>
    public static void Activate(GameObject copyRoot) => Lifecycle.RefreshActivation(copyRoot);

    private static GameObject CopyStructure(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = parent is null ? GameObject.CreateTemplate(source.name) : new GameObject(source.name, parent);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.activeSelfFlag = source.activeSelfFlag;
        map[source] = copy;
        // A special transform type has to be added first, since the pose and the map entry below
        // both go through copy.transform.
        if (source.transform.GetType() != typeof(Transform))
            copy.AddComponent(source.transform.GetType());
        copy.transform.CopyPoseFrom(source.transform);
        map[source.transform] = copy.transform;
        foreach (var component in source.components)
        {
            // The transform was handled above. A destroyed component gets no map entry, so a field
            // that refers to it keeps the old reference.
            if (component is Transform || component.destroyed)
                continue;
            var fresh = (Component)(Activator.CreateInstance(component.GetType())
                ?? throw new InvalidOperationException($"Cannot create {component.GetType()}."));
            // Set raw because the enabled property would trigger a lifecycle refresh on a
            // component that has no object yet.
            fresh.SetEnabledRaw(component.enabled);
            copy.AddExisting(fresh);
            map[component] = fresh;
        }
        foreach (var child in source.transform.children)
            CopyStructure(child.gameObject, copy.transform, map);
        return copy;
    }

    private static void Place(GameObject copyRoot, Transform? parent, EngineRuntime runtime)
    {
        if (parent is not null)
        {
            copyRoot.transform.SetParentRaw(parent);
            copyRoot.SetSceneRecursive(parent.gameObject.sceneRef);
        }
        else
        {
            var scene = runtime.Scenes.ActiveScene;
            copyRoot.SetSceneRecursive(scene);
            scene.AddRoot(copyRoot);
        }
    }

    private static void CopyFields(Component source, Component copy, Func<object?, object?> remap)
    {
        foreach (var field in TemplateFields(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source), remap));
    }

    /// <summary>
    /// The order of the cases matters: engine objects are remapped before anything could clone
    /// them, and ICopyable comes before the value type test so that a struct can supply its own
    /// copy. Only engine objects go through the map, so a list held by two fields becomes two
    /// lists.
    /// </summary>
    private static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject:
                return remap(value);
            case string:
                return value;
            case ICopyable copyable:
                return copyable.CopyForInstance(remap);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), remap), i);
                return copy;
            }
        }
        var type = value.GetType();
        // A struct is taken whole, without remapping references inside it, and a delegate keeps
        // its target.
        if (type.IsValueType || value is Delegate)
            return value;
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The count is passed as capacity only; the new list starts empty and Add fills it in
            // order.
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
                copy.Add(CopyValue(item, remap));
            return copy;
        }
        // Other collections are left out because their contents sit in private fields, which a
        // field-by-field copy would miss; they end up shared.
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            // This instance stays only if the type has no public parameterless constructor; then
            // no initialisers run, and fields outside the template keep their zero or null.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            if (type.GetConstructor(Type.EmptyTypes) is { } ctor)
                copy = ctor.Invoke(null);
            foreach (var field in TemplateFields(type))
                field.SetValue(copy, CopyValue(field.GetValue(value), remap));
            return copy;
        }
        return value; // a shared asset (sprite, clip, font…)
    }

    /// <summary>The fields a template carries, from the most derived type up to (not including) the engine's base types.</summary>
    internal static FieldInfo[] TemplateFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up type by type because reflection on a derived type does not return the private
        // fields of its bases, which may be marked for copying.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsTemplateField(current, f))
                    fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool IsTemplateField(Type declaring, FieldInfo f)
    {
        // NonSerialized wins over both public and SerializeField.
        if (f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute)))
            return false;
        if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)))
            return true;
        // Backing field of a public auto-property with a public setter (colour of a sprite, say).
        if (f.Name.StartsWith('<') && f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            // Cuts the property name out of the field name: in "<Color>k__BackingField" the '>' is
            // at index 6, so 1..6 gives "Color". A property with a private setter is found too,
            // but rejected on the next line.
            var property = declaring.GetProperty(f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            return property?.SetMethod?.IsPublic == true;
        }
        return false;
    }
}
