/*
 * Turns a GLSL file into a ShaderSource made of a stage and strictly decoded UTF-8 text. It
 * implements only Import, so the interface's default ImportStored produces the stored bytes by
 * encoding that object with ShaderSourceKind.
 */
using System.Text;
using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>GLSL sources; the extension gives the stage.</summary>
public sealed class ShaderImporter : IContentImporter
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public string Id => "shader/1";

    public IAssetKind Kind => ShaderSourceKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [".vert", ".frag", ".glsl"];

    public EngineObject Import(string sourcePath, byte[] bytes)
    {
        // An extension that maps to no stage gives ShaderStage.Any.
        var stage = ShaderSource.StageOfExtension(Path.GetExtension(sourcePath)) ?? ShaderStage.Any;
        try
        {
            // The byte order mark is removed because decoding would keep it as the first
            // character.
            var span = bytes.AsSpan();
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            return new ShaderSource(stage, StrictUtf8.GetString(span));
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentToolException($"{sourcePath}: the shader source is not valid UTF-8.", ex);
        }
    }
}
