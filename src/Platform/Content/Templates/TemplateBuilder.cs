using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Turns a <see cref="TemplateDocument"/> into scene objects, or only checks that it would build. Building makes
/// every object and component first (all inactive, so no Awake runs), then sets transforms and fields, so
/// references anywhere in the tree resolve; when anything fails every object made so far is destroyed at once
/// and a <see cref="TemplateException"/> names the file, the object path and the field. Building runs on the
/// main thread; checking touches no scene state and runs on any thread.
/// </summary>
public sealed class TemplateBuilder
{
    /// <summary>Finds a referenced asset when building: the asset, or null when there is none of that name.</summary>
    public delegate EngineObject? AssetLookup(AssetReference reference, Type type);

    /// <summary>Checks a referenced asset without loading it: a problem to report, or null when it fits.</summary>
    public delegate string? AssetCheck(AssetReference reference, Type type);

    private readonly TemplateDocument _document;
    private readonly AssetLookup? _lookup;
    private readonly AssetCheck? _check;
    private readonly Dictionary<string, TemplateNode> _nodes = new(StringComparer.Ordinal);
    private readonly Dictionary<TemplateNode, SceneObject> _objects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(TemplateNode, int), Component> _components = [];
    private string _path = "";

    private TemplateBuilder(TemplateDocument document, AssetLookup? lookup, AssetCheck? check)
    {
        _document = document;
        _lookup = lookup;
        _check = check;
        foreach (var root in document.Roots)
            IndexNodes(root);
    }

    /// <summary>Checks every type, field, value and reference; asset references go to <paramref name="check"/>.</summary>
    /// <exception cref="TemplateException">The first mistake found.</exception>
    public static void Check(TemplateDocument document, AssetCheck check)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(check);
        var builder = new TemplateBuilder(document, null, check);
        foreach (var root in document.Roots)
            builder.Walk(root, builder.CheckNode);
    }

    /// <summary>
    /// Builds a template: an inactive root kept out of the loaded scenes (finds do not see it, scene changes do not
    /// remove it), whose copies made with Instantiate take the active flag the file gives the root.
    /// </summary>
    public static SceneObject BuildTemplate(TemplateDocument document, string rootName, AssetLookup lookup)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.IsScene)
            throw new ArgumentException($"{document.File} is a scene, not a template.", nameof(document));
        var builder = new TemplateBuilder(document, lookup, null);
        var root = builder.BuildRoots(rootName)[0];
        root.MoveToScene(SceneManager.TemplateScene);
        root.TemplateActive = document.Roots[0].Active;
        return root;
    }

    /// <summary>Builds a scene's roots into the active scene, then activates them as the file says.</summary>
    public static IReadOnlyList<SceneObject> BuildScene(TemplateDocument document, AssetLookup lookup)
    {
        ArgumentNullException.ThrowIfNull(document);
        var builder = new TemplateBuilder(document, lookup, null);
        var roots = builder.BuildRoots(null);
        for (var i = 0; i < roots.Count; i++)
            roots[i].SetActive(document.Roots[i].Active);
        return roots;
    }

    private List<SceneObject> BuildRoots(string? rootName)
    {
        var roots = new List<SceneObject>();
        try
        {
            foreach (var node in _document.Roots)
                roots.Add(Create(node, null, rootName));
            foreach (var node in _document.Roots)
                Walk(node, SetValues);
            return roots;
        }
        catch
        {
            foreach (var root in roots)
                EngineObject.DestroyImmediate(root);
            throw;
        }
    }

    private void IndexNodes(TemplateNode node)
    {
        _nodes.TryAdd(RelativePath(node), node);
        foreach (var child in node.Children)
            IndexNodes(child);
    }

    private string RelativePath(TemplateNode node)
    {
        if (_document.IsScene)
            return node.Path;
        var slash = node.Path.IndexOf('/');
        return slash < 0 ? "" : node.Path[(slash + 1)..];
    }

    private void Walk(TemplateNode node, Action<TemplateNode> action)
    {
        action(node);
        foreach (var child in node.Children)
            Walk(child, action);
    }

    private SceneObject Create(TemplateNode node, SceneObject? parent, string? rootName)
    {
        _path = node.Path;
        var o = node.Rect is null ? new SceneObject(rootName ?? node.Name) : new SceneObject(rootName ?? node.Name, typeof(RectTransform));
        if (parent is null)
            o.SetActive(false);
        _objects[node] = o;
        try
        {
            if (parent is not null)
            {
                o.transform.SetParent(parent.transform, false);
                o.SetActive(node.Active);
            }
            if (node.Tag is not null)
                o.tag = node.Tag;
            o.layer = node.Layer;
            foreach (var c in node.Components)
            {
                try
                {
                    var component = o.AddComponent(c.Type);
                    if (component is Behaviour behaviour)
                        behaviour.enabled = c.Enabled;
                    _components[(node, c.Index)] = component;
                }
                catch (Exception ex) when (ex is not TemplateException)
                {
                    throw Error(c.Type.FullName!, $"the component could not be added: {Inner(ex).Message}", ex);
                }
            }
            foreach (var child in node.Children)
                Create(child, o, null);
        }
        catch when (parent is null)
        {
            EngineObject.DestroyImmediate(o);
            throw;
        }
        return o;
    }

    private void CheckNode(TemplateNode node)
    {
        _path = node.Path;
        foreach (var c in node.Components)
        {
            if (!c.Enabled && !typeof(Behaviour).IsAssignableFrom(c.Type))
                throw Error(c.Type.FullName + ".enabled", "only behaviours can be disabled");
        }
        SetValues(node);
    }

    private void SetValues(TemplateNode node)
    {
        _path = node.Path;
        var o = _objects.GetValueOrDefault(node);
        if (node.Transform is { } transform)
            SetTransform(transform, o?.transform);
        if (node.Rect is { } rect)
            SetRect(rect, o?.transform as RectTransform);
        foreach (var c in node.Components)
        {
            if (c.Fields.ValueKind != JsonValueKind.Object)
                continue;
            var target = _components.GetValueOrDefault((node, c.Index));
            SetFields(c.Fields, c.Type, target, c.Type.FullName!);
        }
    }

    private void SetTransform(JsonElement values, Transform? t)
    {
        foreach (var p in values.EnumerateObject())
        {
            var field = "transform." + p.Name;
            try
            {
                switch (p.Name)
                {
                    case "position":
                        var position = JsonValues.Vector3(p.Value);
                        t?.localPosition = position;
                        break;
                    case "rotation":
                        var rotation = JsonValues.Rotation(p.Value);
                        t?.localRotation = rotation;
                        break;
                    case "scale":
                        var scale = JsonValues.Vector3(p.Value);
                        t?.localScale = scale;
                        break;
                    default:
                        throw Error(field, "unknown key (known: position, rotation, scale)");
                }
            }
            catch (FormatException ex)
            {
                throw Error(field, ex.Message, ex);
            }
        }
    }

    private void SetRect(JsonElement values, RectTransform? r)
    {
        // Anchors and pivot first: size and position are measured against them.
        string[] order = ["anchorMin", "anchorMax", "pivot", "sizeDelta", "anchoredPosition"];
        foreach (var p in values.EnumerateObject())
        {
            if (Array.IndexOf(order, p.Name) < 0)
                throw Error("rect." + p.Name, $"unknown key (known: {string.Join(", ", order)})");
        }
        foreach (var name in order)
        {
            if (!values.TryGetProperty(name, out var value))
                continue;
            Vector2 v;
            try
            {
                v = JsonValues.Vector2(value);
            }
            catch (FormatException ex)
            {
                throw Error("rect." + name, ex.Message, ex);
            }
            if (r is null)
                continue;
            switch (name)
            {
                case "anchorMin": r.anchorMin = v; break;
                case "anchorMax": r.anchorMax = v; break;
                case "pivot": r.pivot = v; break;
                case "sizeDelta": r.sizeDelta = v; break;
                default: r.anchoredPosition = v; break;
            }
        }
    }

    private void SetFields(JsonElement values, Type type, object? target, string label)
    {
        foreach (var p in values.EnumerateObject())
        {
            var field = label + "." + p.Name;
            var info = TemplateFields.Find(type, p.Name)
                ?? throw Error(field, $"'{type.FullName}' has no field '{p.Name}' that content can set (public, or marked [SerializeField]; settable: {string.Join(", ", TemplateFields.Names(type).DefaultIfEmpty("none"))})");
            var value = Convert(p.Value, info.FieldType, field);
            if (target is not null)
                info.SetValue(target, value);
        }
    }

    private object? Convert(JsonElement v, Type t, string field)
    {
        try
        {
            return ConvertValue(v, t, field);
        }
        catch (FormatException ex)
        {
            throw Error(field, ex.Message, ex);
        }
    }

    private object? ConvertValue(JsonElement v, Type t, string field)
    {
        var nullable = Nullable.GetUnderlyingType(t);
        if (nullable is not null)
            return v.ValueKind == JsonValueKind.Null ? null : ConvertValue(v, nullable, field);
        if (v.ValueKind == JsonValueKind.Null)
        {
            if (t.IsValueType)
                throw Error(field, $"null cannot be a {t.Name}");
            return null;
        }
        if (t == typeof(string))
            return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Expected("a text", v);
        if (t == typeof(bool))
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Expected("a boolean", v);
        if (t.IsEnum)
            return JsonValues.Enum(v, t);
        if (t.IsPrimitive || t == typeof(decimal))
            return Number(v, t);
        if (t == typeof(Vector2)) return JsonValues.Vector2(v);
        if (t == typeof(Vector3)) return JsonValues.Vector3(v);
        if (t == typeof(Vector4)) return JsonValues.Vector4(v);
        if (t == typeof(Quaternion)) return JsonValues.Rotation(v);
        if (t == typeof(Color)) return JsonValues.Color(v);
        if (t == typeof(Color32)) return JsonValues.Color32(v);
        if (t == typeof(Rect)) return JsonValues.Rect(v);
        if (t == typeof(Keyframe)) return JsonValues.Keyframe(v);
        if (t == typeof(AnimationCurve)) return JsonValues.Curve(v);
        if (t == typeof(Gradient)) return JsonValues.Gradient(v);
        if (typeof(EngineObject).IsAssignableFrom(t))
            return Reference(v, t, field);
        if (t.IsArray && t.GetArrayRank() == 1)
        {
            var items = Items(v, t.GetElementType()!, field);
            var array = Array.CreateInstance(t.GetElementType()!, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var item in Items(v, t.GetGenericArguments()[0], field))
                list.Add(item);
            return list;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && !t.IsAbstract && !typeof(Delegate).IsAssignableFrom(t))
        {
            if (v.ValueKind != JsonValueKind.Object)
                throw Expected($"an object of {t.Name} fields", v);
            var record = t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null
                ? Activator.CreateInstance(t)!
                : RuntimeHelpers.GetUninitializedObject(t);
            SetFields(v, t, record, field);
            return record;
        }
        throw Error(field, $"fields of type '{t.FullName}' cannot be set from content");
    }

    private List<object?> Items(JsonElement v, Type element, string field)
    {
        if (v.ValueKind != JsonValueKind.Array)
            throw Expected($"a list of {element.Name}", v);
        var items = new List<object?>();
        var i = 0;
        foreach (var item in v.EnumerateArray())
            items.Add(ConvertValue(item, element, $"{field}[{i++}]"));
        return items;
    }

    private static object Number(JsonElement v, Type t)
    {
        if (v.ValueKind != JsonValueKind.Number)
            throw Expected($"a number ({t.Name})", v);
        if (t == typeof(float)) return (float)v.GetDouble();
        if (t == typeof(double)) return v.GetDouble();
        if (t == typeof(decimal)) return v.GetDecimal();
        if (!v.TryGetInt64(out var whole))
        {
            if (t == typeof(ulong) && v.TryGetUInt64(out var big))
                return big;
            throw new FormatException($"expected a whole number ({t.Name}), got {v.GetRawText()}");
        }
        try
        {
            return System.Convert.ChangeType(whole, t, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException ex)
        {
            throw new FormatException($"{whole} does not fit a {t.Name}", ex);
        }
    }

    private object? Reference(JsonElement v, Type t, string field)
    {
        if (v.ValueKind != JsonValueKind.Object)
            throw Expected($"a reference {{\"ref\": \"path\"}} or {{\"asset\": \"bundle\", \"name\": \"asset\"}} ({t.Name})", v);
        if (v.TryGetProperty("ref", out var path))
            return ObjectReference(v, path, t, field);
        if (v.TryGetProperty("name", out var name))
            return AssetReferenceValue(v, name, t, field);
        throw Error(field, $"a reference needs \"ref\" (an object of this file) or \"name\" (an asset), got {JsonValues.Describe(v)}");
    }

    private object? ObjectReference(JsonElement v, JsonElement path, Type t, string field)
    {
        foreach (var p in v.EnumerateObject())
        {
            if (p.Name is not ("ref" or "component"))
                throw Error(field, $"an object reference has no '{p.Name}' (known: ref, component)");
        }
        if (path.ValueKind != JsonValueKind.String)
            throw Expected("a slash path text for \"ref\"", path);
        var key = path.GetString()!.Trim('/');
        if (key == ".")
            key = "";
        var node = _nodes.GetValueOrDefault(key)
            ?? throw Error(field, $"the reference '{path.GetString()}' names no object of this file");
        Type wanted;
        if (v.TryGetProperty("component", out var componentName))
        {
            if (componentName.ValueKind != JsonValueKind.String)
                throw Expected("a full component type name for \"component\"", componentName);
            wanted = ComponentTypes.Find(componentName.GetString()!)
                ?? throw Error(field, $"the component type '{componentName.GetString()}' does not exist in the program's assemblies");
            if (!t.IsAssignableFrom(wanted))
                throw Error(field, $"a {wanted.Name} cannot be put in a field of type {t.Name}");
        }
        else
        {
            wanted = t == typeof(EngineObject) ? typeof(SceneObject) : t;
        }
        if (wanted == typeof(SceneObject))
            return _objects.GetValueOrDefault(node);
        if (!typeof(Component).IsAssignableFrom(wanted))
            throw Error(field, $"a reference to '{key}' cannot fill a field of type {t.Name}");
        if (typeof(Transform).IsAssignableFrom(wanted))
        {
            if (wanted == typeof(RectTransform) && node.Rect is null)
                throw Error(field, $"'{node.Path}' has no \"rect\", so it has no RectTransform");
            return _objects.TryGetValue(node, out var owner) ? owner.transform : null;
        }
        var match = node.Components.FirstOrDefault(c => wanted.IsAssignableFrom(c.Type))
            ?? throw Error(field, $"'{node.Path}' has no component {wanted.FullName}");
        return _components.GetValueOrDefault((node, match.Index));
    }

    private EngineObject? AssetReferenceValue(JsonElement v, JsonElement name, Type t, string field)
    {
        string? bundle = null;
        foreach (var p in v.EnumerateObject())
        {
            if (p.Name == "asset")
                bundle = p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 0
                    ? p.Value.GetString()
                    : throw Expected("a bundle name for \"asset\"", p.Value);
            else if (p.Name != "name")
                throw Error(field, $"an asset reference has no '{p.Name}' (known: asset, name)");
        }
        if (name.ValueKind != JsonValueKind.String || name.GetString()!.Length == 0)
            throw Expected("an asset name for \"name\"", name);
        var reference = new AssetReference(bundle, name.GetString()!);
        if (_check is not null)
        {
            if (_check(reference, t) is { } problem)
                throw Error(field, problem);
            return null;
        }
        EngineObject? asset;
        try
        {
            asset = _lookup!(reference, t);
        }
        catch (AssetBundleException ex)
        {
            throw Error(field, $"the asset {reference} does not resolve: {ex.Message}", ex);
        }
        if (asset is null)
            throw Error(field, $"the asset {reference} does not resolve to a {t.Name}");
        return asset;
    }

    private static FormatException Expected(string what, JsonElement v) => new($"expected {what}, got {JsonValues.Describe(v)}");

    private TemplateException Error(string field, string problem, Exception? inner = null) =>
        inner as TemplateException ?? new TemplateException(_document.File, _path, field, problem, inner);

    private static Exception Inner(Exception ex) => ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
}
