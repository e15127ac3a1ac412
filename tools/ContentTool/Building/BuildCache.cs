using System.Text.Json;

namespace ContentTool.Building;

/// <summary>
/// What the last build made, ".contentcache.json" in the output folder: per bundle the hash of its inputs and
/// the size of the file written. A bundle whose input hash and output file match is not rebuilt.
/// </summary>
public sealed class BuildCache
{
    public const string FILE_NAME = ".contentcache.json";
    private const int VERSION = 1;

    public Dictionary<string, Entry> Bundles { get; } = new(StringComparer.Ordinal);

    public sealed record Entry(string InputHash, long Size);

    /// <summary>The cache in <paramref name="outputFolder"/>, or an empty one when it is missing or unreadable (everything rebuilds).</summary>
    public static BuildCache Load(string outputFolder)
    {
        var cache = new BuildCache();
        var path = Path.Combine(outputFolder, FILE_NAME);
        if (!File.Exists(path))
            return cache;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.GetProperty("version").GetInt32() != VERSION)
                return cache;
            foreach (var bundle in document.RootElement.GetProperty("bundles").EnumerateObject())
                cache.Bundles[bundle.Name] = new Entry(bundle.Value.GetProperty("input").GetString()!, bundle.Value.GetProperty("size").GetInt64());
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            cache.Bundles.Clear();
        }
        return cache;
    }

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", VERSION);
            json.WriteStartObject("bundles");
            foreach (var (name, entry) in Bundles.OrderBy(b => b.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(name);
                json.WriteString("input", entry.InputHash);
                json.WriteNumber("size", entry.Size);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
