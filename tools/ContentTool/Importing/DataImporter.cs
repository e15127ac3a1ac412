/*
 * Decodes a JSON file's bytes to text, builds a DataAsset from it, and turns bad UTF-8 or JSON
 * into a ContentToolException naming the file.
 */
using System.Text;
using System.Text.Json;
using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>JSON data files, checked at build time.</summary>
public sealed class DataImporter : IContentImporter
{
    /// <summary>
    /// The second argument makes invalid bytes throw; the default would silently replace them.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public string Id => "data/1";

    public IAssetKind Kind => DataAssetKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public EngineObject Import(string sourcePath, byte[] bytes)
    {
        try
        {
            var span = bytes.AsSpan();
            // GetString keeps a byte order mark as a character, so it is cut off first.
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            return new DataAsset(StrictUtf8.GetString(span));
        }
        catch (JsonException ex)
        {
            throw new ContentToolException($"{sourcePath}: not valid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}: {ex.Message}", ex);
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentToolException($"{sourcePath}: not valid UTF-8 text.", ex);
        }
    }
}
