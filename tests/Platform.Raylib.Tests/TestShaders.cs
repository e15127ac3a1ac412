/*
 * Holds the fragment programs used by the rendering tests and hands them out by name, paired with
 * the default vertex program. Tests register a shader under one of the names, and Find turns that
 * name into source text.
 */
using Platform.Raylib.Rendering;

namespace Platform.Raylib.Tests;

/// <summary>GLSL programs the tests hand to the window through its shader-source provider.</summary>
public static class TestShaders
{
    public const string TintName = "Test/Tint";
    public const string InvertName = "Test/Invert";
    public const string BrokenName = "Test/Broken";

    /// <summary>
    /// The uniform names are the ones the test sets on its material, and the output leaves out
    /// texture and vertex colour, so the pixel depends on those two values alone.
    /// </summary>
    private const string TintFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Tint;
        uniform float _Amount;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(_Tint.rgb * _Amount, 1.0);
        }
        """;

    private const string InvertFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0 - texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    /// <summary>
    /// The undeclared identifier is deliberate: it makes GLSL compilation fail.
    /// </summary>
    private const string BrokenFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0) * undefinedThing;
        }
        """;

    /// <summary>
    /// A name not listed here gives null. A new test shader needs a constant, a source text and a
    /// case in this switch.
    /// </summary>
    public static ShaderSource? Find(string name) => name switch
    {
        TintName => new ShaderSource(DefaultShaderSource.Vertex, TintFragment),
        InvertName => new ShaderSource(DefaultShaderSource.Vertex, InvertFragment),
        BrokenName => new ShaderSource(DefaultShaderSource.Vertex, BrokenFragment),
        _ => null,
    };
}
