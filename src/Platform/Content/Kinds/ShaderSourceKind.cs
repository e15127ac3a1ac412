/*
 * Packs a GLSL source behind a single stage byte and unpacks it again. Decode checks the byte
 * before the text, and each failure becomes the context's error.
 */
using System.Text;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "shader": one byte of stage, then the GLSL source in UTF-8.</summary>
public sealed class ShaderSourceKind : IAssetKind
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static ShaderSourceKind Instance { get; } = new();

    public string KindId => "shader";

    public Type AssetType => typeof(ShaderSource);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var data = context.Data.Span;
        if (data.Length == 0)
            throw context.Error("the shader data is empty (no stage byte)");
        var stage = (ShaderStage)data[0];
        // Only 0, 1 and 2 are defined, so a first byte of 3 stops here, before the ShaderSource
        // constructor can throw an exception the catch below does not handle.
        if (!Enum.IsDefined(stage))
            throw context.Error($"unknown shader stage {data[0]}");
        try
        {
            return new ShaderSource(stage, StrictUtf8.GetString(data[1..]));
        }
        catch (DecoderFallbackException ex)
        {
            throw context.Error("the shader source is not valid UTF-8", ex);
        }
    }

    public byte[] Encode(EngineObject asset)
    {
        var shader = (ShaderSource)asset;
        var source = Encoding.UTF8.GetBytes(shader.Source);
        // For a Fragment source "void" this is five bytes: 2, then the four letters.
        var output = new byte[1 + source.Length];
        output[0] = (byte)shader.Stage;
        source.CopyTo(output, 1);
        return output;
    }
}
