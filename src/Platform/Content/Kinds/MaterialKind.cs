/*
 * Builds a Material from its JSON and lists the assets that such JSON refers to. Decode hands the
 * parsed root to Read, which settles the shader first, because Fits compares each parameter name
 * with that shader's declarations before a setter is called. A malformed shape throws
 * FormatException, which DecodeJson turns into the context's error, while a missing shader,
 * parameter or texture is logged and the build goes on.
 */
using System.Text.Json;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;

namespace Platform.Content;

/// <summary>
/// Kind "material": a shader by name with parameter values, stored as its JSON:
/// <c>{"shader": "Shader/ToGray.shader" or {"asset": "shader/togray.shader", "name": "togray.shader"}, "renderQueue": 3000,
/// "floats": {"_Step": 1}, "vectors": {"_UVRect": [0, 0, 1, 1]}, "colors": {"_Color": "#FFFFFF"},
/// "textures": {"_NoiseTex": {"asset": "shader/noise", "name": "noise.png"}}}</c>.
/// A shader given by name is looked up in the shader registry; one given as an asset is loaded, which
/// registers it. Content mistakes the tool cannot see (a shader that is not there, a parameter the shader
/// does not declare or declares with another type, a texture that does not load) are logged by name and
/// skipped: the material draws with the default program or without that value. Decodes on the main thread.
/// </summary>
public sealed class MaterialKind : IAssetKind
{
    public static MaterialKind Instance { get; } = new();

    public string KindId => "material";

    public Type AssetType => typeof(Material);

    public bool DecodesOnAnyThread => false;

    public EngineObject Decode(in AssetDecodeContext context)
    {
        // Copied to locals because a lambda cannot capture an in parameter.
        var (name, assets) = (context.AssetName, context.Assets);
        return JsonAssetKind.DecodeJson(context, root => Read(root, name, assets));
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A material is stored as its JSON text.");

    public void Destroy(EngineObject asset) => EngineObject.DestroyImmediate(asset);

    /// <summary>
    /// Builds the material. Without <paramref name="assets"/> (a build check) asset references are not followed
    /// and nothing is logged for them.
    /// </summary>
    public static Material Read(JsonElement root, string assetName, IAssetResolver? assets)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected a material object, got {JsonValues.Describe(root)}");
        var shader = ReadShader(root, assetName, assets);
        var material = new Material(shader) { Name = ShortName(assetName) };
        // The queue is set only when the JSON has one; otherwise the material keeps what its
        // constructor gave it. The cast drops a fraction, so 3000.5 becomes 3000.
        if (root.TryGetProperty("renderQueue", out var queue))
            material.renderQueue = (int)JsonValues.Float(queue, "a render queue number");
        // Without a resolver, ReadShader may have fallen back to the default shader, whose
        // declarations say nothing about the one the JSON means. Names are then checked only if
        // the shader reports itself as supported; with a resolver they are checked regardless.
        var check = assets is not null || shader.isSupported;
        foreach (var (name, value) in Values(root, "floats"))
        {
            // The value is parsed only after its name passes, so a malformed value under a
            // rejected name is logged as a skipped parameter and does not fail the material.
            if (Fits(material, name, "float", shader.Defaults.Floats.ContainsKey(name), check, assetName))
                material.SetFloat(name, JsonValues.Float(value));
        }
        foreach (var (name, value) in Values(root, "vectors"))
        {
            if (Fits(material, name, "vector", shader.Defaults.Vectors.ContainsKey(name), check, assetName))
                material.SetVector(name, JsonValues.Vector4(value));
        }
        foreach (var (name, value) in Values(root, "colors"))
        {
            // Colours are looked up in the same Vectors table as vectors, so a name found there
            // passes in either section. Material.ColorName passes even when the shader does not
            // declare it.
            if (Fits(material, name, "color", shader.Defaults.Vectors.ContainsKey(name) || name == Material.ColorName, check, assetName))
                material.SetColor(name, JsonValues.Color(value));
        }
        foreach (var (name, value) in Values(root, "textures"))
        {
            if (!Fits(material, name, "texture", shader.Defaults.Textures.ContainsKey(name) || name == Material.MainTextureName, check, assetName))
                continue;
            // Parsed before the resolver is tested, so a build check still rejects a malformed
            // reference that it will not follow.
            var reference = Reference(value, $"texture '{name}'");
            if (assets is not null)
                material.SetTexture(name, LoadTexture(assets, reference, assetName, name));
        }
        return material;
    }

    /// <summary>The assets a stored material refers to, with the types they must have (for the content tool's check).</summary>
    public static IEnumerable<(string What, AssetReference Reference, Type[] Types)> References(JsonElement root)
    {
        // This is an iterator, so a malformed reference throws FormatException while the result is
        // being enumerated, not at the call. A root that is not an object yields nothing here,
        // whereas Read throws for it.
        if (root.ValueKind != JsonValueKind.Object)
            yield break;
        // A shader given as a string is a registry name and not an asset, so it yields no
        // reference.
        if (root.TryGetProperty("shader", out var shader) && shader.ValueKind == JsonValueKind.Object)
            yield return ("the shader", Reference(shader, "the shader"), [typeof(Shader)]);
        // Both types are listed because LoadTexture accepts either one.
        foreach (var (name, value) in Values(root, "textures"))
            yield return ($"texture '{name}'", Reference(value, $"texture '{name}'"), [typeof(Texture2D), typeof(Sprite)]);
    }

    private static Shader ReadShader(JsonElement root, string assetName, IAssetResolver? assets)
    {
        if (!root.TryGetProperty("shader", out var value))
            throw new FormatException("the material names no \"shader\"");
        if (value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString()))
        {
            var name = value.GetString()!;
            if (Shader.Find(name) is { } found)
                return found;
            // Logged only with a resolver: in a build check the shader may simply not be
            // registered, so the fallback is silent.
            if (assets is not null)
                PlatformLog.Error($"Material '{assetName}': the shader '{name}' is not known; it draws with the default program.");
            return DefaultShader();
        }
        // Everything except a non-blank string gets here, so a blank string, a number or null is
        // refused by Reference with a FormatException.
        var reference = Reference(value, "the shader");
        if (assets is null)
            return DefaultShader();
        try
        {
            // A null result or an object of another type falls through to the log line. Only
            // AssetBundleException is caught, so other exceptions leave the method.
            if (assets.ResolveAsset(reference.Bundle ?? "", reference.Name, typeof(Shader)) is Shader shader)
                return shader;
            PlatformLog.Error($"Material '{assetName}': the shader {reference} is not there; it draws with the default program.");
        }
        catch (AssetBundleException ex)
        {
            PlatformLog.Error($"Material '{assetName}': the shader {reference} does not load ({ex.Message}); it draws with the default program.");
        }
        return DefaultShader();
    }

    /// <summary>
    /// Registers the default name if the registry does not have it yet, so the fallback does not
    /// depend on someone having registered it earlier.
    /// </summary>
    private static Shader DefaultShader() => Shader.Find(Shader.DefaultUIShaderName) ?? Shader.Register(Shader.DefaultUIShaderName);

    private static bool Fits(Material material, string name, string type, bool declared, bool check, string assetName)
    {
        // With checking off, an undeclared name is accepted and its value is still parsed and set,
        // which keeps shape errors visible in a build check.
        if (declared || !check)
            return true;
        var shader = material.shader;
        var other = shader.HasProperty(name) ? $"declares it with another type, not as a {type}" : "does not declare it";
        PlatformLog.Error($"Material '{assetName}': parameter '{name}' is skipped: the shader '{shader.Name}' {other}.");
        return false;
    }

    private static Texture2D? LoadTexture(IAssetResolver assets, AssetReference reference, string assetName, string parameter)
    {
        try
        {
            // A sprite is tried only when no Texture2D is found under that name, and only its
            // texture property is passed on. When neither is found the method returns null, which
            // Read still hands to SetTexture.
            var found = assets.ResolveAsset(reference.Bundle ?? "", reference.Name, typeof(Texture2D))
                ?? assets.ResolveAsset(reference.Bundle ?? "", reference.Name, typeof(Sprite));
            switch (found)
            {
                case Texture2D texture:
                    return texture;
                case Sprite sprite:
                    return sprite.texture;
            }
            PlatformLog.Error($"Material '{assetName}': texture '{parameter}' ({reference}) is not there; the parameter is left empty.");
        }
        catch (AssetBundleException ex)
        {
            PlatformLog.Error($"Material '{assetName}': texture '{parameter}' ({reference}) does not load ({ex.Message}); the parameter is left empty.");
        }
        return null;
    }

    private static IEnumerable<(string Name, JsonElement Value)> Values(JsonElement root, string key)
    {
        // A missing section counts as empty. A name written twice is yielded twice in document
        // order, so the later value is set last.
        if (!root.TryGetProperty(key, out var values))
            yield break;
        if (values.ValueKind != JsonValueKind.Object)
            throw new FormatException($"\"{key}\" must be an object of values by parameter name, got {JsonValues.Describe(values)}");
        foreach (var property in values.EnumerateObject())
            yield return (property.Name, property.Value);
    }

    private static AssetReference Reference(JsonElement value, string what)
    {
        // Only "name" is required. An "asset" that is missing or not a string leaves the bundle
        // null, which the callers turn into an empty bundle name when resolving.
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
        {
            string? bundle = value.TryGetProperty("asset", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString() : null;
            return new AssetReference(bundle, name.GetString()!);
        }
        throw new FormatException($"{what}: expected an asset {{\"asset\": \"bundle\", \"name\": \"file\"}}, got {JsonValues.Describe(value)}");
    }

    private static string ShortName(string assetName)
    {
        // Keeps the last path segment without its last extension: "ui/icons/gray.v2.json" gives
        // "gray.v2". Without a slash LastIndexOf returns -1, so the slice starts at 0. A leading
        // dot is not taken as an extension, so ".json" stays whole.
        var fileName = assetName[(assetName.LastIndexOf('/') + 1)..];
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}
