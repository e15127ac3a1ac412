/*
 * Turns a JSON shader definition into a self-contained stored form by replacing the GLSL file
 * names in its passes with the text of those files. ImportStored parses the JSON, copies the other
 * top-level properties, then writes the passes from the list StageFiles returns, with ReadStage
 * loading and checking each source. ExtraInputs uses the same Parse and StageFiles to report the
 * GLSL files to the build cache, so both see the same paths. StageFiles and ImportStored share an
 * ordering rule: vertex, then fragment, for each pass.
 */
using System.Text;
using System.Text.Json;
using Platform.Content;

namespace ContentTool.Importing;

/// <summary>
/// ".shader" JSON files: a named shader whose passes name GLSL files beside it,
/// <c>{"name": "Shader/ToGray.shader", "passes": [{"vertex": "glsl/ui.vert", "fragment": "glsl/gray.frag"}], "properties": {...}}</c>.
/// The stored form carries the GLSL text itself; each stage is compiled by <see cref="GlslCheck"/> when a compiler is there.
/// </summary>
public sealed class ShaderDefinitionImporter : StoredFormImporter
{
    /// <summary>
    /// The second argument makes invalid bytes throw instead of turning into replacement
    /// characters, which is what the DecoderFallbackException handlers rely on.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public override string Id => "shaderdef/1";

    public override IAssetKind Kind => ShaderKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".shader"];

    public GlslCheck Glsl { get; init; } = GlslCheck.FromPath();

    /// <summary>
    /// Lists the GLSL files named by the passes, whether or not they exist, because an edit to one
    /// of them changes the stored form.
    /// </summary>
    public override IReadOnlyList<string> ExtraInputs(string sourcePath)
    {
        try
        {
            using var document = Parse(sourcePath, File.ReadAllBytes(sourcePath));
            return [.. StageFiles(sourcePath, document.RootElement).Select(s => s.Path)];
        }
        catch (ContentToolException)
        {
            // A malformed definition reports no inputs here; the same mistake surfaces as an error
            // when ImportStored parses the file.
            return [];
        }
    }

    public override byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        using var document = Parse(sourcePath, bytes);
        var root = document.RootElement;
        using var output = new MemoryStream();
        // The writer has its own block because disposing it flushes the last buffered JSON;
        // ToArray must run after that or the output could be cut short.
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartObject();
            foreach (var property in root.EnumerateObject())
            {
                // The "passes" property is held back and rewritten at the end, so it comes last in
                // the stored form wherever the file had it.
                if (property.Name != "passes")
                    property.WriteTo(writer);
            }
            writer.WriteStartArray("passes");
            var stages = StageFiles(sourcePath, root);
            // Stages come in pairs, so pass n sits at entries 2n and 2n + 1: two passes give four
            // entries, read at i = 0 and i = 2. Other keys inside a pass are not carried over.
            for (var i = 0; i < stages.Count; i += 2)
            {
                writer.WriteStartObject();
                writer.WriteString("vertexSource", ReadStage(sourcePath, stages[i]));
                writer.WriteString("fragmentSource", ReadStage(sourcePath, stages[i + 1]));
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return output.ToArray();
    }

    private string ReadStage(string sourcePath, (string Path, string Key, int Pass) stage)
    {
        if (!File.Exists(stage.Path))
            throw new ContentToolException($"{sourcePath}: pass {stage.Pass} \"{stage.Key}\" names '{stage.Path}', which does not exist.");
        string text;
        try
        {
            var span = File.ReadAllBytes(stage.Path).AsSpan();
            // GetString keeps a byte order mark as a character, so it is cut off before decoding.
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            text = StrictUtf8.GetString(span);
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentToolException($"{stage.Path}: the shader source is not valid UTF-8.", ex);
        }
        // Check returns null when it has nothing to report; any text it returns becomes the build
        // error.
        if (Glsl.Check(stage.Path, text, stage.Key == "vertex") is { } error)
            throw new ContentToolException(error);
        return text;
    }

    private static List<(string Path, string Key, int Pass)> StageFiles(string sourcePath, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("passes", out var passes) || passes.ValueKind != JsonValueKind.Array || passes.GetArrayLength() == 0)
            throw new ContentToolException($"{sourcePath}: \"passes\" must be a list of at least one pass.");
        var folder = Path.GetDirectoryName(sourcePath) ?? "";
        var result = new List<(string, string, int)>();
        var index = 0;
        foreach (var pass in passes.EnumerateArray())
        {
            foreach (var key in (string[])["vertex", "fragment"])
            {
                // Both stages are mandatory in each pass, which keeps the pairing in ImportStored
                // valid. The pass number in messages counts from zero.
                if (pass.ValueKind != JsonValueKind.Object || !pass.TryGetProperty(key, out var file) || file.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(file.GetString()))
                    throw new ContentToolException($"{sourcePath}: pass {index} names no \"{key}\" GLSL file.");
                // Names are relative to the definition's folder: "glsl/ui.vert" in
                // "art/gray.shader" resolves to "art/glsl/ui.vert", made absolute.
                result.Add((Path.GetFullPath(Path.Combine(folder, file.GetString()!)), key, index));
            }
            index++;
        }
        return result;
    }

    private static JsonDocument Parse(string sourcePath, byte[] bytes)
    {
        try
        {
            var span = bytes.AsSpan();
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            return JsonDocument.Parse(StrictUtf8.GetString(span), ContentJson.DocumentOptions);
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, so one is added for the message.
            throw new ContentToolException($"{sourcePath}: not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentToolException($"{sourcePath}: not valid UTF-8 text.", ex);
        }
    }
}
