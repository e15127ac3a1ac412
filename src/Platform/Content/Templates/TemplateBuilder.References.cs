/*
 * Turns a JSON reference into the value for a field of a given type. Reference chooses the route
 * by the property present: "ref" leads to an object or component of this file, "name" to an asset.
 * The object route validates against the parsed nodes, then takes the instance from _objects or
 * _components, giving null where none is recorded. The asset route only validates when _check is
 * set, and otherwise loads through _lookup. Mistakes are thrown with the field or the expected
 * shape in the message.
 */
using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>References: objects and components of the same file by slash path, and assets by bundle and name.</summary>
public sealed partial class TemplateBuilder
{
    private object? Reference(JsonElement v, Type t, string field)
    {
        if (v.ValueKind != JsonValueKind.Object)
            throw Expected($"a reference {{\"ref\": \"path\"}} or {{\"asset\": \"bundle\", \"name\": \"asset\"}} ({t.Name})", v);
        // "ref" is tested first, so an object with both "ref" and "name" goes to ObjectReference,
        // which rejects "name" as unknown. Interface fields take only "ref", because the asset
        // route is closed to them.
        if (v.TryGetProperty("ref", out var path))
            return ObjectReference(v, path, t, field);
        if (v.TryGetProperty("name", out var name) && !t.IsInterface)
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
        // Outer slashes do not count: "/Panel/Icon/" is looked up as "Panel/Icon", and both "."
        // and "/" become the empty key.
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
            // A field of type EngineObject could hold an object or a component, so without
            // "component" it means the object itself.
            wanted = t == typeof(EngineObject) ? typeof(SceneObject) : t;
        }
        if (wanted == typeof(SceneObject))
            return _objects.GetValueOrDefault(node);
        if (!typeof(Component).IsAssignableFrom(wanted) && !wanted.IsInterface)
            throw Error(field, $"a reference to '{key}' cannot fill a field of type {t.Name}");
        // Transforms are handled apart from node.Components and read from the built owner, with
        // the node's "rect" deciding whether a RectTransform can be asked for.
        if (typeof(Transform).IsAssignableFrom(wanted))
        {
            if (wanted == typeof(RectTransform) && node.Rect is null)
                throw Error(field, $"'{node.Path}' has no \"rect\", so it has no RectTransform");
            return _objects.TryGetValue(node, out var owner) ? owner.transform : null;
        }
        // The first component assignable to the wanted type wins, so a base class or interface
        // finds a derived one. Its Index then keys the instance in _components.
        var match = node.Components.FirstOrDefault(c => wanted.IsAssignableFrom(c.Type))
            ?? throw Error(field, $"'{node.Path}' has no component {wanted.FullName}");
        return _components.GetValueOrDefault((node, match.Index));
    }

    private object? AssetReferenceValue(JsonElement v, JsonElement name, Type t, string field)
    {
        string? bundle = null;
        string? atlas = null;
        foreach (var p in v.EnumerateObject())
        {
            if (p.Name == "asset")
                bundle = p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 0
                    ? p.Value.GetString()
                    : throw Expected("a bundle name for \"asset\"", p.Value);
            else if (p.Name == "atlas")
                atlas = p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 0
                    ? p.Value.GetString()
                    : throw Expected("an atlas tag for \"atlas\"", p.Value);
            else if (p.Name != "name")
                throw Error(field, $"an asset reference has no '{p.Name}' (known: asset, atlas, name)");
        }
        if (name.ValueKind != JsonValueKind.String || name.GetString()!.Length == 0)
            throw Expected("an asset name for \"name\"", name);
        if (atlas is not null)
        {
            if (bundle is not null)
                throw Error(field, "a sprite is named by \"atlas\" or by \"asset\", not by both");
            if (!t.IsAssignableFrom(typeof(Platform.Rendering.Sprite)))
                throw Error(field, $"\"atlas\" names a sprite, which cannot fill a field of type {t.Name}");
            // The atlas is not looked up here. The caller receives a LateAtlasSprite in place of a
            // sprite and must not assign it to the field directly.
            return _check is null ? new LateAtlasSprite(atlas, name.GetString()!) : null;
        }
        var reference = new AssetReference(bundle, name.GetString()!);
        // In this mode null means that no problem was found, not that the asset is missing;
        // _lookup is not called.
        if (_check is not null)
        {
            if (_check(reference, t) is { } problem)
                throw Error(field, problem);
            return null;
        }
        EngineObject? asset;
        try
        {
            // With _check null, _lookup must be set. Its AssetBundleException and a null result
            // both become errors that name the field.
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
}
