/*
 * Parses the bytes of a template or scene into a tree of nodes that the builder later walks. Parse
 * decodes the text strictly, has CheckTexts read every string and key once, and only then hands
 * each root to Parser, whose Node method calls itself for the children. Unknown keys and wrong
 * kinds end the parse with a TemplateException that names the file and, where known, the object
 * path and field. Transforms, rects and component fields stay as raw JSON elements for the builder
 * to read. FindNode searches the finished tree by name.
 */
using System.Text;
using System.Text.Json;

namespace Platform.Content;

/// <summary>
/// A parsed template (".template": one root object) or scene (".scene": <c>{"roots": [...]}</c>). Parsing checks
/// the shape, the known keys and the component types; field values are checked when the tree is built or
/// checked (<see cref="TemplateBuilder"/>). Parsing touches no scene state, so it may run on any thread.
/// <code>
/// { "name": "Window", "active": true, "layer": 5, "tag": "UI",
///   "transform": { "position": [0, 0, 0], "rotation": [0, 0, 90], "scale": [1, 1, 1] },
///   "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0] },
///   "components": [ { "type": "Platform.UI.Image", "enabled": true, "fields": { "color": "#FFFFFFFF" } } ],
///   "children": [ ... ] }
/// </code>
/// </summary>
public sealed class TemplateDocument
{
    /// <summary>
    /// The second argument makes bad bytes throw, which the DecoderFallbackException handler in
    /// Parse relies on; the default encoding would silently put replacement characters in their
    /// place.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    /// <summary>
    /// A key missing from this list is refused by Parser.Node, so a new key has to be added here as
    /// well as read there.
    /// </summary>
    private static readonly string[] NodeKeys = ["name", "active", "layer", "tag", "transform", "rect", "components", "children"];
    private static readonly string[] ComponentKeys = ["type", "enabled", "fields"];

    /// <summary>
    /// The nodes' Transform, Rect and component Fields are elements that read from this document,
    /// so it must not be disposed while they are in use.
    /// </summary>
    private readonly JsonDocument _document;

    private TemplateDocument(string file, bool isScene, JsonDocument document, List<TemplateNode> roots)
    {
        File = file;
        IsScene = isScene;
        _document = document;
        Roots = roots;
    }

    public string File { get; }

    /// <summary>
    /// Also decides how paths start: with a root's name in a scene, below the root in a template.
    /// </summary>
    public bool IsScene { get; }

    /// <summary>The one root of a template, or the roots of a scene in order.</summary>
    public IReadOnlyList<TemplateNode> Roots { get; }

    /// <summary>Parses UTF-8 JSON; <paramref name="file"/> names it in errors.</summary>
    /// <exception cref="TemplateException">The text is not JSON or not of the template shape.</exception>
    public static TemplateDocument Parse(string file, ReadOnlySpan<byte> utf8, bool isScene)
    {
        JsonDocument document;
        try
        {
            // Decoding would keep a byte order mark as a leading U+FEFF character, which the JSON
            // parser rejects, so its three bytes are cut off first.
            if (utf8.StartsWith(Encoding.UTF8.Preamble))
                utf8 = utf8[Encoding.UTF8.Preamble.Length..];
            document = JsonDocument.Parse(StrictUtf8.GetString(utf8), ContentJson.DocumentOptions);
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, so one is added for the reader.
            throw new TemplateException(file, "", "", $"not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
        catch (DecoderFallbackException ex)
        {
            throw new TemplateException(file, "", "", "not valid UTF-8 text", ex);
        }
        var root = document.RootElement;
        // Must come before any name or text is read below, since those reads would throw
        // InvalidOperationException on a lone surrogate instead of a located error.
        CheckTexts(file, root, "");
        var parser = new Parser(file);
        var roots = new List<TemplateNode>();
        if (isScene)
        {
            // The kind is tested first because TryGetProperty throws on anything but an object. An
            // empty list passes and gives a scene without roots.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("roots", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new TemplateException(file, "", "", "a scene is an object {\"roots\": [objects]}");
            foreach (var property in root.EnumerateObject())
            {
                if (property.Name != "roots")
                    throw new TemplateException(file, "", "", $"a scene has no '{property.Name}' (known: roots)");
            }
            foreach (var item in list.EnumerateArray())
                roots.Add(parser.Node(item, ""));
        }
        else
        {
            // A template always gets exactly one root, which FindNode and the builder rely on when
            // they take Roots[0].
            roots.Add(parser.Node(root, ""));
        }
        return new TemplateDocument(file, isScene, document, roots);
    }

    /// <summary>The node at a slash path: from the root of a template ("" is the root), from a root's name in a scene.</summary>
    public TemplateNode? FindNode(string path)
    {
        // Extra slashes are ignored: "/A//B/" gives A and B.
        var parts = path.Trim('/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        IEnumerable<TemplateNode> level;
        var start = 0;
        if (IsScene)
        {
            // A scene has no single root that an empty path could mean.
            if (parts.Length == 0)
                return null;
            level = Roots;
        }
        else
        {
            if (parts.Length == 0)
                return Roots[0];
            // The root's own name is not part of a template path: in a template "Window", its
            // child is found as "Panel", while "Window/Panel" would look for a child named Window.
            level = Roots[0].Children;
        }
        TemplateNode? node = null;
        for (var i = start; i < parts.Length; i++)
        {
            // Names match by exact case. Where siblings share a name the first is followed and the
            // others are not tried.
            node = level.FirstOrDefault(n => n.Name == parts[i]);
            if (node is null)
                return null;
            level = node.Children;
        }
        return node;
    }

    // An escaped lone surrogate ("\ud800") is valid JSON but no text; reading it later would throw far from here.
    private static void CheckTexts(string file, JsonElement element, string path)
    {
        // Other kinds hold no text. The path grows on the way down: a bad name in the first child
        // is reported at "children[0].name".
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                if (!IsText(() => element.GetString()))
                    throw LoneSurrogate(file, path);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string? name = null;
                    // An unreadable key cannot be quoted, so the error gives the path of the
                    // object that holds it.
                    if (!IsText(() => name = property.Name))
                        throw LoneSurrogate(file, path);
                    CheckTexts(file, property.Value, path.Length == 0 ? name! : path + "." + name);
                }
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    CheckTexts(file, item, $"{path}[{index++}]");
                break;
        }
    }

    /// <summary>
    /// Callers pass reads whose JSON kind already fits, so InvalidOperationException here means
    /// text that cannot be decoded.
    /// </summary>
    private static bool IsText(Func<string?> read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// The path goes in as the field and the object path stays empty, because no node has been
    /// parsed yet.
    /// </summary>
    private static TemplateException LoneSurrogate(string file, string path) =>
        new(file, "", path, "a text holds a lone UTF-16 surrogate (an escape \\uD800-\\uDFFF without its pair)");

    private sealed class Parser(string file)
    {
        /// <summary>
        /// Until the object's own name is known, errors are placed at its parent.
        /// </summary>
        public TemplateNode Node(JsonElement element, string parentPath)
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new TemplateException(file, parentPath, "", $"an object must be a JSON object, got {JsonValues.Describe(element)}");
            var name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
            // A slash separates the names in a path, so a name holding one could not be told from
            // two levels.
            if (string.IsNullOrEmpty(name) || name.Contains('/'))
                throw new TemplateException(file, parentPath, "name", "every object needs a \"name\" text without '/'");
            var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
            // Refusing unknown keys makes a misspelt "childen" an error rather than a silently
            // missing subtree.
            foreach (var property in element.EnumerateObject())
            {
                if (Array.IndexOf(NodeKeys, property.Name) < 0)
                    throw new TemplateException(file, path, property.Name, $"unknown key (known: {string.Join(", ", NodeKeys)})");
            }
            // Keys left out give active true, layer 0 and null for the rest. A null Rect matters
            // later: the builder then makes the object without a RectTransform.
            var node = new TemplateNode
            {
                Name = name,
                Path = path,
                Active = Optional(element, "active", path, JsonValueKind.True) is not { } a || a.GetBoolean(),
                Layer = Layer(element, path),
                Tag = Optional(element, "tag", path, JsonValueKind.String)?.GetString(),
                Transform = Optional(element, "transform", path, JsonValueKind.Object),
                Rect = Optional(element, "rect", path, JsonValueKind.Object),
            };
            if (Optional(element, "components", path, JsonValueKind.Array) is { } components)
            {
                // The current count becomes the component's index, 0, 1 and so on. The builder
                // keys components by node and index, so two of the same type stay apart.
                foreach (var component in components.EnumerateArray())
                    node.Components.Add(Component(component, path, node.Components.Count));
            }
            if (Optional(element, "children", path, JsonValueKind.Array) is { } children)
            {
                foreach (var child in children.EnumerateArray())
                    node.Children.Add(Node(child, path));
            }
            return node;
        }

        private TemplateComponent Component(JsonElement element, string path, int index)
        {
            // Names the component by position in errors until its type name is known.
            var label = $"components[{index}]";
            if (element.ValueKind != JsonValueKind.Object)
                throw new TemplateException(file, path, label, $"a component must be an object {{\"type\": ..., \"fields\": {{...}}}}, got {JsonValues.Describe(element)}");
            foreach (var property in element.EnumerateObject())
            {
                if (Array.IndexOf(ComponentKeys, property.Name) < 0)
                    throw new TemplateException(file, path, label + "." + property.Name, $"unknown key (known: {string.Join(", ", ComponentKeys)})");
            }
            if (!element.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(typeName.GetString()))
                throw new TemplateException(file, path, label, "a component needs \"type\", its full type name");
            var fullName = typeName.GetString()!;
            // Resolved while parsing, so an unknown type, or one that cannot be added, fails
            // before the builder makes any object.
            var type = ComponentTypes.Find(fullName)
                ?? throw new TemplateException(file, path, fullName, $"the component type '{fullName}' does not exist in the program's assemblies");
            if (ComponentTypes.WhyNotAddable(type) is { } why)
                throw new TemplateException(file, path, fullName, why);
            var enabled = Optional(element, "enabled", path, JsonValueKind.True, fullName + ".enabled") is not { } e || e.GetBoolean();
            // Without "fields" this is a default element of kind Undefined, which the builder
            // skips because it is not an object.
            var fields = Optional(element, "fields", path, JsonValueKind.Object, fullName + ".fields") ?? default;
            return new TemplateComponent(type, enabled, fields, index);
        }

        private int Layer(JsonElement element, string path)
        {
            if (Optional(element, "layer", path, JsonValueKind.Number) is not { } layer)
                return 0;
            // TryGetInt32 refuses fractions such as 2.5; of whole numbers, 31 passes and 32 does
            // not.
            if (!layer.TryGetInt32(out var value) || value < 0 || value > 31)
                throw new TemplateException(file, path, "layer", $"a layer is a whole number from 0 to 31, got {layer.GetRawText()}");
            return value;
        }

        /// <summary>
        /// Returns null only when the key is absent. A JSON null is present and of the wrong kind,
        /// so "tag": null is an error. The element must already be known to be an object.
        /// </summary>
        private JsonElement? Optional(JsonElement element, string key, string path, JsonValueKind kind, string? field = null)
        {
            if (!element.TryGetProperty(key, out var value))
                return null;
            // JSON has separate kinds for true and false, so callers pass True to ask for either.
            var fits = kind == JsonValueKind.True ? value.ValueKind is JsonValueKind.True or JsonValueKind.False : value.ValueKind == kind;
            if (!fits)
            {
                var expected = kind switch
                {
                    JsonValueKind.True => "a boolean",
                    JsonValueKind.String => "a text",
                    JsonValueKind.Number => "a number",
                    JsonValueKind.Array => "a list",
                    _ => "an object",
                };
                throw new TemplateException(file, path, field ?? key, $"expected {expected}, got {JsonValues.Describe(value)}");
            }
            return value;
        }
    }
}
