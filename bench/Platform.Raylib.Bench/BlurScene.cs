/*
 * Adds a blur effect to the main camera, with its shader compiled from source text found in the
 * content folder. BlurCamera needs a main camera to exist already and throws otherwise.
 */
using System.Text.Json;
using ContentTool.Importing;
using Platform.Content;
using Platform.Rendering;
using Vireo.UI;

namespace Platform.Raylib.Bench;

/// <summary>The camera's blur on every frame: the demo's blur shader, a quarter of the size, 4 iterations.</summary>
public static class BlurScene
{
    public static void BlurCamera()
    {
        var camera = Camera.main ?? throw new InvalidOperationException("The blur needs the scene's camera.");
        var blur = camera.sceneObject.AddComponent<ScreenBlurEffect>();
        blur.blur_mat = new Material(LoadShader("Blur.shader"));
        blur.blur_down_sample = 4;
        blur.blur_iteration = 4;
        blur.render_blur_effect = true;
    }

    /// <summary>
    /// Searches from the program's folder up through its parents and takes the first match. The
    /// importer turns the shader source into stored JSON, from which the shader is defined; the
    /// document is disposed only after Define has returned.
    /// </summary>
    private static Shader LoadShader(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "demo", "Shader", fileName);
            if (!File.Exists(path))
                continue;
            var stored = new ShaderDefinitionImporter { Glsl = GlslCheck.None }.ImportStored(path, File.ReadAllBytes(path));
            using var document = JsonDocument.Parse(stored);
            return ShaderKind.Define(document.RootElement);
        }
        throw new FileNotFoundException($"content/demo/Shader/{fileName} is not above {AppContext.BaseDirectory}.");
    }
}
