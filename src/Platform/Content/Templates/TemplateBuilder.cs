using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Turns a <see cref="TemplateDocument"/> into scene objects, or only checks that it would build. Building makes
/// every object and component first (all inactive, so no Awake runs), then sets transforms and fields, so
/// references anywhere in the tree resolve; when anything fails every object made so far is destroyed at once
/// and a <see cref="TemplateException"/> names the file, the object path and the field. Building runs on the
/// main thread; checking touches no scene state and runs on any thread.
/// </summary>
public sealed partial class TemplateBuilder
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
                CheckRect(node, c);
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
            CheckRect(node, c);
            if (!c.Enabled && !typeof(Behaviour).IsAssignableFrom(c.Type))
                throw Error(c.Type.FullName + ".enabled", "only behaviours can be disabled");
        }
        SetValues(node);
    }

    private void CheckRect(TemplateNode node, TemplateComponent c)
    {
        if (node.Rect is null && c.Type.IsDefined(typeof(RequiresRectTransformAttribute), inherit: true))
            throw Error(c.Type.FullName!, "the component works on a UI rectangle, and the object has none: give it a \"rect\"");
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

    private static FormatException Expected(string what, JsonElement v) => new($"expected {what}, got {JsonValues.Describe(v)}");

    private TemplateException Error(string field, string problem, Exception? inner = null) =>
        inner as TemplateException ?? new TemplateException(_document.File, _path, field, problem, inner);

    private static Exception Inner(Exception ex) => ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
}
