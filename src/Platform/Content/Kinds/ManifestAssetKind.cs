/*
 * Reads a bundle dependency list from JSON into an AssetBundleManifest and writes one back as
 * indented JSON. Decode gathers the name and dependency pairs first and builds the manifest only
 * once the whole document has been read. Encode asks the manifest for its bundles and their direct
 * dependencies, and writes the shape that Decode reads.
 */
using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "manifest": JSON <c>{"bundles":[{"name":..., "dependencies":[...]}]}</c>.</summary>
public sealed class ManifestAssetKind : IAssetKind
{
    public static ManifestAssetKind Instance { get; } = new();

    public string KindId => "manifest";

    public Type AssetType => typeof(AssetBundleManifest);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var bundles = new List<KeyValuePair<string, IReadOnlyList<string>>>();
        try
        {
            // Parsed with the default options, so comments and trailing commas, which
            // ContentJson.DocumentOptions allows, are errors in a manifest.
            using var document = JsonDocument.Parse(context.Data);
            foreach (var bundle in document.RootElement.GetProperty("bundles").EnumerateArray())
            {
                var name = bundle.GetProperty("name").GetString() ?? "";
                // A missing list means no dependencies. A value that is present but not an array,
                // null included, throws InvalidOperationException and becomes the context's error.
                var dependencies = bundle.TryGetProperty("dependencies", out var list)
                    ? list.EnumerateArray().Select(d => d.GetString() ?? "").ToArray()
                    : [];
                bundles.Add(new(name, dependencies));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw context.Error($"the manifest is not valid: {ex.Message}", ex);
        }
        return new AssetBundleManifest(context.BundleName, bundles);
    }

    public byte[] Encode(EngineObject asset)
    {
        var manifest = (AssetBundleManifest)asset;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("bundles");
            foreach (var bundle in manifest.GetAllAssetBundles())
            {
                json.WriteStartObject();
                json.WriteString("name", bundle);
                json.WriteStartArray("dependencies");
                foreach (var dependency in manifest.GetDirectDependencies(bundle))
                    json.WriteStringValue(dependency);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Taken after the inner using has disposed the writer, because disposal flushes the
        // buffered JSON into the stream.
        return buffer.ToArray();
    }
}
