/*
 * Turns a JSON shader definition into a registered Shader. Define reads the passes, parameters and
 * queue completely before it touches the registry, so a bad shape throws while a shader already
 * registered under that name keeps its declarations. For this reason ReadProperties returns a list
 * of postponed declare actions, which Define runs once it has the shader. Decode reaches Define
 * through DecodeJson, which turns its FormatException into the context's error.
 */
using System.Text.Json;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "shaderdef": a named shader with its passes and parameters, stored as
/// <c>{"name": "Shader/ToGray.shader", "queue": 3000, "passes": [{"vertexSource": "...", "fragmentSource": "..."}],
/// "properties": {"_Step": {"type": "float", "default": 1}, "_NoiseTex": {"type": "texture"}}}</c>.
/// Decoding registers (or redefines) the shader of that name and gives it back, so materials and the
/// window find it by name. Parameter types: "float", "vector", "color", "texture". Decodes on the main thread.
/// </summary>
public sealed class ShaderKind : IAssetKind
{
    public static ShaderKind Instance { get; } = new();

    public string KindId => "shaderdef";

    public Type AssetType => typeof(Shader);

    public bool DecodesOnAnyThread => false;

    public EngineObject Decode(in AssetDecodeContext context) => JsonAssetKind.DecodeJson(context, Define);

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A shader definition is stored as its JSON text.");

    /// <summary>The shader stays registered when its bundle goes: materials still name it.</summary>
    public void Destroy(EngineObject asset) { }

    /// <summary>Reads a stored definition and registers it; throws <see cref="FormatException"/> on a bad shape.</summary>
    public static Shader Define(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected a shader object, got {JsonValues.Describe(root)}");
        // A missing name and one that is not a string both become empty, so they share the error
        // for a blank name.
        var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        if (string.IsNullOrWhiteSpace(name))
            throw new FormatException("the shader has no \"name\"");
        var passes = ReadPasses(name, root);
        var properties = ReadProperties(name, root);
        var queue = root.TryGetProperty("queue", out var q) ? (int)JsonValues.Float(q, "a render queue number") : Shader.TransparentQueue;

        var shader = Shader.Register(name);
        // Drops the parameters of an earlier definition under this name; otherwise those the new
        // JSON no longer lists would stay declared.
        shader.ClearDeclarations();
        foreach (var declare in properties)
            declare(shader);
        shader.renderQueue = queue;
        shader.SetPasses(passes);
        return shader;
    }

    private static List<ShaderPass> ReadPasses(string name, JsonElement root)
    {
        // A missing list, a value that is not an array and an empty array are all refused, so the
        // returned list has at least one pass.
        if (!root.TryGetProperty("passes", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw new FormatException($"shader '{name}': \"passes\" must be a list of at least one pass");
        var passes = new List<ShaderPass>();
        var index = 0;
        foreach (var pass in list.EnumerateArray())
        {
            passes.Add(new ShaderPass(Source(name, pass, index, "vertexSource"), Source(name, pass, index, "fragmentSource")));
            index++;
        }
        return passes;
    }

    /// <summary>
    /// A pass that is not an object gets the same error as one whose source is missing, not a
    /// string or blank. The index counts from 0, so a fault in the second pass is reported as "pass
    /// 1".
    /// </summary>
    private static string Source(string name, JsonElement pass, int index, string key) =>
        pass.ValueKind == JsonValueKind.Object && pass.TryGetProperty(key, out var s) && s.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(s.GetString())
            ? s.GetString()!
            : throw new FormatException($"shader '{name}': pass {index} has no \"{key}\"");

    private static List<Action<Shader>> ReadProperties(string name, JsonElement root)
    {
        var result = new List<Action<Shader>>();
        // Parameters are optional: without the section the list is empty and the shader is left
        // with none declared.
        if (!root.TryGetProperty("properties", out var properties))
            return result;
        if (properties.ValueKind != JsonValueKind.Object)
            throw new FormatException($"shader '{name}': \"properties\" must be an object of parameters by name");
        foreach (var property in properties.EnumerateObject())
        {
            var parameter = property.Name;
            var p = property.Value;
            // Stays null when the entry is not an object or its type is not a string; the switch
            // below then throws with "got none".
            var type = p.ValueKind == JsonValueKind.Object && p.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
            // Tests for presence only, so an explicit null counts as a default and goes to the
            // value reader. When the key is absent, a float starts at 0, a vector at all zeros and
            // a color at white.
            var hasDefault = p.ValueKind == JsonValueKind.Object && p.TryGetProperty("default", out _);
            var value = hasDefault ? p.GetProperty("default") : default;
            try
            {
                // Default values are parsed now, inside the try, and only the declare calls wait.
                // A "default" on a texture is not read.
                result.Add(type switch
                {
                    "float" => Capture(hasDefault ? JsonValues.Float(value) : 0f, (s, v) => s.DeclareFloat(parameter, v)),
                    "vector" => Capture(hasDefault ? JsonValues.Vector4(value) : default, (s, v) => s.DeclareVector(parameter, v)),
                    "color" => Capture(hasDefault ? JsonValues.Color(value) : Mathematics.Color.white, (s, v) => s.DeclareColor(parameter, v)),
                    "texture" => s => s.DeclareTexture(parameter),
                    _ => throw new FormatException($"\"type\" must be \"float\", \"vector\", \"color\" or \"texture\", got {(type is null ? "none" : $"\"{type}\"")}"),
                });
            }
            catch (FormatException ex)
            {
                // Rethrown with the shader and parameter names, which the value readers are not
                // given.
                throw new FormatException($"shader '{name}': parameter '{parameter}': {ex.Message}", ex);
            }
        }
        return result;
    }

    /// <summary>
    /// Takes the value as an argument, so it is already parsed when the action is made. Parsing
    /// inside the action would move format errors to after Define has cleared the old declarations.
    /// </summary>
    private static Action<Shader> Capture<T>(T value, Action<Shader, T> declare) => s => declare(s, value);
}
