/*
 * Covers the path from GLSL files through a .shader description to a material that uses it.
 * Shaders() lays out one valid set of files in the test's ContentFolder, and each test adds or
 * overwrites a file before it builds. The good cases load the bundles back or look at the build
 * result, while the broken ones run the command line and look for the file's name in its error
 * text. One test needs a real GLSL compiler and is skipped without it; the parsing of compiler
 * output is tested on fixed strings.
 */
using ContentTool.Importing;
using Platform.Content;
using Platform.Rendering;

namespace ContentTool.Tests;

public sealed class ShaderContentTests : IDisposable
{
    private const string Vert = "#version 330\nvoid main() {}\n";
    private const string Frag = "#version 330\nout vec4 c;\nvoid main() { c = vec4(1.0); }\n";

    private readonly ContentFolder _folder = new();

    public void Dispose()
    {
        // The list of loaded bundles is static, so a bundle left open here would still be loaded
        // when the next test runs.
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
            bundle.Unload(true);
        _folder.Dispose();
    }

    /// <summary>
    /// Only writes files; the caller must still build. The two passes share one vertex stage and
    /// differ in one fragment constant, so swapped or merged passes would show. GLSL paths are
    /// relative to the folder of the .shader file, so glsl/ui.vert means Shader/glsl/ui.vert.
    /// </summary>
    private ContentFolder Shaders() => _folder
        .With("Shader/glsl/bundle.json", "{}")
        .With("Shader/glsl/ui.vert", Vert)
        .With("Shader/glsl/h.frag", Frag)
        .With("Shader/glsl/v.frag", Frag.Replace("1.0", "0.5"))
        .With("Shader/Blur.shader", """
            { "name": "Tool/Blur", "passes": [ { "vertex": "glsl/ui.vert", "fragment": "glsl/h.frag" }, { "vertex": "glsl/ui.vert", "fragment": "glsl/v.frag" } ],
              "properties": { "_BlurSize": { "type": "float", "default": 1 } } }
            """);

    [Fact]
    public void A_shader_carries_its_passes_glsl_and_a_material_depends_on_the_shader_bundle()
    {
        // The material names its shader by bundle and asset, both in lower case although the
        // source is Shader/Blur.shader. Its _BlurSize of 2 differs from the shader's default of 1,
        // so reading 2 back proves that the material's own value was kept.
        Shaders().With("ui/blur.mat", """{ "shader": { "asset": "shader/blur.shader", "name": "blur.shader" }, "floats": { "_BlurSize": 2 } }""").Build();

        Assert.Contains("shader/blur.shader.k", _folder.Manifest().GetAllDependencies("ui/blur.mat.k"));
        // The shader's bundle is opened first, so that the material's reference has something to
        // resolve to when it loads.
        _folder.OpenBundle("shader/blur.shader.k");
        var material = _folder.OpenBundle("ui/blur.mat.k").LoadAsset<Material>("blur.mat")!;

        Assert.Equal("Tool/Blur", material.shader.Name);
        Assert.Equal([Vert, Vert], material.shader.passes.Select(p => p.Vertex));
        Assert.Equal([Frag, Frag.Replace("1.0", "0.5")], material.shader.passes.Select(p => p.Fragment));
        Assert.Equal(2f, material.GetFloat("_BlurSize"));
    }

    [Fact]
    public void A_changed_glsl_file_rebuilds_its_shader()
    {
        Shaders().Build();
        // Blur.shader itself stays as it was; only a file it names changes, so the rebuild shows
        // that the GLSL counts as an input of the shader's bundle.
        _folder.With("Shader/glsl/h.frag", Frag.Replace("1.0", "0.25"));

        var result = _folder.Build();

        Assert.Contains("shader/blur.shader.k", result.Built);
    }

    /// <summary>
    /// Each row gives the path to write, its text and a part of the expected error. The rows cover
    /// a missing GLSL file, a missing stage, a missing name, and references that resolve to nothing
    /// or to an asset of the wrong type. Passes are counted from 0.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "Shader/Bad.shader", """{ "name": "Tool/Bad", "passes": [ { "vertex": "glsl/ui.vert", "fragment": "glsl/none.frag" } ] }""", "pass 0 \"fragment\" names" },
        { "Shader/Bad.shader", """{ "name": "Tool/Bad", "passes": [ { "vertex": "glsl/ui.vert" } ] }""", "Bad.shader: pass 0 names no \"fragment\" GLSL file" },
        { "Shader/Bad.shader", """{ "passes": [ { "vertex": "glsl/ui.vert", "fragment": "glsl/h.frag" } ] }""", "Bad.shader: asset 'Bad.shader': the shader has no \"name\"" },
        { "ui/bad.mat", """{ "shader": { "asset": "shader/none.shader", "name": "none.shader" } }""", "bad.mat: the shader: the asset 'none.shader' of bundle 'shader/none.shader' does not resolve" },
        { "ui/bad.mat", """{ "shader": { "asset": "shader/glsl", "name": "h.frag" } }""", "bad.mat: the shader: the asset 'h.frag' of bundle 'shader/glsl' is a ShaderSource, which does not fit a field of type Shader" },
        { "ui/bad.mat", """{ "shader": "UI/Default", "textures": { "_NoiseTex": { "asset": "shader/blur.shader", "name": "blur.shader" } } }""", "bad.mat: texture '_NoiseTex': the asset 'blur.shader' of bundle 'shader/blur.shader' is a Shader" },
        { "ui/bad.mat", """{ "floats": { "_A": 1 } }""", "bad.mat: asset 'bad.mat': the material names no \"shader\"" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_shaders_and_materials_stop_the_build_naming_the_file(string path, string text, string expected)
    {
        // The valid set is written too, so the row's file is the only thing that can stop the
        // build.
        Shaders().With(path, text);

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output, "--platform", "Linux");

        Assert.Equal(1, code);
        // Passing the error text as the message prints it in full when the expected part is not
        // found.
        Assert.True(error.Contains(expected, StringComparison.Ordinal), error);
    }

    [SkippableFact]
    public void With_a_glsl_compiler_a_stage_that_does_not_compile_stops_the_build_at_its_line()
    {
        Skip.IfNot(GlslCheck.FromPath().Available, "no GLSL compiler (glslangValidator) on the PATH");
        // Overwrites the good h.frag. The undeclared name stands on the third line of the text,
        // hence "h.frag:3:" below.
        Shaders().With("Shader/glsl/h.frag", "#version 330\nout vec4 c;\nvoid main() { c = vec4(undeclared); }\n");

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output, "--platform", "Linux");

        Assert.Equal(1, code);
        Assert.True(error.Contains("h.frag:3:", StringComparison.Ordinal) && error.Contains("undeclared", StringComparison.Ordinal), error);
    }

    /// <summary>
    /// In the first row "ERROR: 0:12:" becomes "a.frag:12:", with 12 as the line, and the closing
    /// count of errors is dropped. Output without that shape is kept whole behind a general
    /// message, so nothing the compiler said is lost.
    /// </summary>
    [Theory]
    [InlineData("ERROR: 0:12: 'x' : undeclared identifier\nERROR: 1 compilation errors.", "a.frag:12: 'x' : undeclared identifier")]
    [InlineData("something odd", "a.frag: the GLSL does not compile: something odd")]
    public void A_compiler_error_names_the_file_and_line(string output, string expected)
    {
        Assert.Equal(expected, GlslCheck.Describe("a.frag", output));
    }
}
