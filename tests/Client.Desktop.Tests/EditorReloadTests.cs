/*
 * Writes a small shader definition and its two GLSL stages into a temporary folder and runs the
 * editor's shader import on them twice, with a stage file changed or deleted in between. A null
 * result means success, and a failure comes back as an error text. Looking the shader up by name
 * after the second import shows whether it was updated in place or left alone. The folder is
 * removed when the test ends.
 */
using Platform.Rendering;

namespace Client.Desktop.Tests;

/// <summary>The editor's shader import for the hot reload: a changed GLSL file defines its shader again in place.</summary>
public sealed class EditorReloadTests : IDisposable
{
    /// <summary>
    /// The stage paths are relative to the folder of the definition, so the tests write the stages
    /// to Shader/glsl.
    /// </summary>
    private const string DEFINITION = """
        { "name": "Shader/ReloadProbe.shader", "passes": [ { "vertex": "glsl/probe.vert", "fragment": "glsl/probe.frag" } ],
          "properties": { "_Amount": { "type": "float", "default": 0.5 } } }
        """;
    private const string VERTEX = "#version 330\nin vec3 vertexPosition;\nvoid main() { gl_Position = vec4(vertexPosition, 1.0); }\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-shader-reload-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string Write(string relative, string text)
    {
        var path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static string Fragment(string colour) => "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(" + colour + "); }\n";

    [Fact]
    public void A_changed_fragment_stage_is_defined_again_on_the_same_shader()
    {
        var definition = Write("Shader/ReloadProbe.shader", DEFINITION);
        Write("Shader/glsl/probe.vert", VERTEX);
        Write("Shader/glsl/probe.frag", Fragment("1.0, 0.0, 0.0, 1.0"));
        Assert.Null(EditorReload.DefineShader(definition));
        var shader = Shader.Find("Shader/ReloadProbe.shader")!;
        // Copied before the second import, because the same shader object is expected afterwards
        // and its version will have moved on.
        var version = shader.version;

        Write("Shader/glsl/probe.frag", Fragment("0.0, 0.0, 1.0, 1.0"));
        Assert.Null(EditorReload.DefineShader(definition));

        Assert.Same(shader, Shader.Find("Shader/ReloadProbe.shader"));
        Assert.Contains("0.0, 0.0, 1.0, 1.0", shader.passes[0].Fragment, StringComparison.Ordinal);
        Assert.True(shader.version > version);
    }

    [Fact]
    public void A_definition_naming_a_missing_stage_is_refused_with_its_name_and_the_shader_stays()
    {
        var definition = Write("Shader/ReloadProbe.shader", DEFINITION);
        Write("Shader/glsl/probe.vert", VERTEX);
        Write("Shader/glsl/probe.frag", Fragment("1.0, 1.0, 1.0, 1.0"));
        Assert.Null(EditorReload.DefineShader(definition));
        File.Delete(Path.Combine(_folder, "Shader/glsl/probe.frag"));

        var error = EditorReload.DefineShader(definition);

        Assert.NotNull(error);
        Assert.Contains("probe.frag", error, StringComparison.Ordinal);
        // White comes from the first import, so finding it here proves that the refused import did
        // not clear or replace the pass.
        Assert.Contains("1.0, 1.0, 1.0, 1.0", Shader.Find("Shader/ReloadProbe.shader")!.passes[0].Fragment, StringComparison.Ordinal);
    }
}
