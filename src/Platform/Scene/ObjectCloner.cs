using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Scene;

/// <summary>
/// Copies a tree of scene objects with their components' field values. References to objects and
/// components inside the tree point into the copy; references outside it (assets, other objects)
/// are kept. Lists, arrays, dictionaries and [Serializable] records (structs too) are copied deeply; delegates,
/// [NonSerialized] fields and other runtime objects are left as the new component made them.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly ConcurrentDictionary<Type, bool> s_recordsWithReferences = new();
    private static readonly object s_skip = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CreateStructure(original, null, map, pairs, isRoot: true);

        foreach (var (from, to) in pairs)
            CopyFields(from, to, map);

        if (parent is not null)
        {
            copy.transform.SetParent(parent, false);
            if (worldPositionStays)
            {
                copy.transform.rotation = original.transform.rotation;
                copy.transform.position = original.transform.position;
            }
        }
        else if (original.transform.parent is not null)
        {
            // A child cloned to the root keeps where it was in the world.
            copy.transform.rotation = original.transform.rotation;
            copy.transform.localScale = original.transform.lossyScale;
            copy.transform.position = original.transform.position;
        }

        // Life-cycle calls start only now, with every field in place.
        copy.SetActive(original.TemplateActive ?? original.activeSelf);
        return copy;
    }

    private static SceneObject CreateStructure(SceneObject source, SceneObject? parentCopy,
        Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        var rect = source.transform is RectTransform;
        var copy = rect ? new SceneObject(source.Name, typeof(RectTransform)) : new SceneObject(source.Name);
        // Stay inactive while the tree is built so no Awake sees half-copied fields.
        copy.SetActive(false);
        if (isRoot)
            copy.Name = source.Name + "(Clone)";
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.isStatic = source.isStatic;
        map[source] = copy;
        map[source.transform] = copy.transform;
        pairs.Add((source.transform, copy.transform));
        if (parentCopy is not null)
            copy.transform.SetParent(parentCopy.transform, false);

        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }

        foreach (var child in source.transform.Children)
        {
            var childCopy = CreateStructure(child.sceneObject, copy, map, pairs, isRoot: false);
            // Children keep their own flag; only the root was forced off above.
            childCopy.SetActive(child.sceneObject.activeSelf);
        }
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var value = CopyValue(f.GetValue(from), map);
            if (!ReferenceEquals(value, s_skip))
                f.SetValue(to, value);
        }
        if (to is Transform t)
            t.InvalidateWorld();
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Delegate:
                return s_skip;
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            if (!HoldsReferences(type))
                return value;
            // A [Serializable] struct that refers to objects of the tree: its copy must refer into the copy.
            var record = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, record, map);
            return record;
        }
        if (map.TryGetValue(value, out var seen))
            return seen;
        if (value is Array array)
        {
            var elementType = type.GetElementType()!;
            if (!IsCopyable(elementType))
                return s_skip;
            var copy = Array.CreateInstance(elementType, array.Length);
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(ItemCopy(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && value is IList list && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (!IsCopyable(type.GetGenericArguments()[0]))
                return s_skip;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            map[value] = copy;
            foreach (var item in list)
                copy.Add(ItemCopy(item, map));
            return copy;
        }
        if (type.IsGenericType && value is IDictionary dict && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            if (!IsCopyable(args[0]) || !IsCopyable(args[1]))
                return s_skip;
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry e in dict)
                copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract)
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return s_skip;
    }

    // An item that is not copied (a runtime object behind an interface or object) stays shared, as a field would.
    private static object? ItemCopy(object? item, Dictionary<object, object> map)
    {
        var copy = CopyValue(item, map);
        return ReferenceEquals(copy, s_skip) ? item : copy;
    }

    private static bool HoldsReferences(Type t) => s_recordsWithReferences.GetOrAdd(t, static type =>
        !type.IsPrimitive && !type.IsEnum && type.IsDefined(typeof(SerializableAttribute), false) &&
        FieldsOf(type).Any(f => !f.FieldType.IsValueType || (f.FieldType != type && HoldsReferences(f.FieldType))));

    private static bool IsCopyable(Type t) =>
        t.IsValueType || t == typeof(string) || typeof(EngineObject).IsAssignableFrom(t) || t.IsInterface ||
        t.IsDefined(typeof(SerializableAttribute), false) ||
        (t.IsArray && IsCopyable(t.GetElementType()!)) ||
        (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsCopyable(t.GetGenericArguments()[0])) ||
        t == typeof(object);

    /// <summary>Copyable instance fields of a type and its bases, down to (not including) the engine's own bases.</summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(EngineObject) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] marks runtime-only fields here, not formatter use
                var runtimeOnly = (f.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050
                if (runtimeOnly || f.IsLiteral || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    continue;
                // Compiler-made event backing fields are delegates (skipped above); other compiler fields are kept.
                list.Add(f);
            }
        }
        return [.. list];
    });
}
