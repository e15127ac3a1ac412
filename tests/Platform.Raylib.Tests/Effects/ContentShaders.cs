/*
 * Turns a shader file of the repository into a Shader: Load imports the file's bytes, parses the
 * stored result as JSON and has ShaderKind define the shader from its root. The folder is found
 * once, by walking up from the test binaries.
 */
using System.Text.Json;
using ContentTool.Importing;
using Platform.Content;
using Platform.Rendering;

namespace Platform.Raylib.Tests.Effects;

/// <summary>The demo's shader assets as the content tool builds them, registered for the window to draw.</summary>
public static class ContentShaders
{
    private static readonly string Folder = Path.Combine(RepositoryRoot(), "content", "demo", "Shader");

    public static Shader Load(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        var stored = new ShaderDefinitionImporter { Glsl = GlslCheck.None }.ImportStored(path, File.ReadAllBytes(path));
        using var document = JsonDocument.Parse(stored);
        return ShaderKind.Define(document.RootElement);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
                return dir.FullName;
        }
        // Folder's static initializer calls this, so callers see the failure wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
    }
}
