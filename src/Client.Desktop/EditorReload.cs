using System.Text.Json;
using ContentTool;
using ContentTool.Importing;
using Platform.Content;
using Verso;
using Vireo;
using Vireo.Reload;

namespace Client.Desktop;

/// <summary>
/// <c>--editor</c>: starts the hot reload over the content folder, with the content build as its rebuild (the
/// downloaded copies the new build makes stale are dropped, as at start-up) and the content tool's shader import
/// to define a changed shader again. Main thread, at boot.
/// </summary>
internal static class EditorReload
{
    public static void Start(string contentFolder, string bundleFolder, string platform)
    {
        var scripts = AppEngine.GetConfig(LuaModule.LUA_SECTION, LuaModule.LUA_PATH_KEY, true) ?? "";
        var reload = HotReload.Start(contentFolder, scripts);
        reload.RebuildContent = _ => Rebuild(contentFolder, bundleFolder, platform);
        reload.DefineShader = DefineShader;
    }

    private static string? Rebuild(string contentFolder, string bundleFolder, string platform)
    {
        try
        {
            ContentBuild.EnsureBuilt(contentFolder, bundleFolder, platform, TextWriter.Null);
            var downloaded = VResourceModule.DocumentResourcesPathWithoutFileProtocol + VResourceModule.BundlesPathRelative;
            DownloadedContent.DropIfPackageChanged(bundleFolder, downloaded);
            return null;
        }
        catch (ContentToolException e)
        {
            return e.Message;
        }
    }

    /// <summary>Defines the shader of a ".shader" file again from it and its GLSL files; null when done, else the error.</summary>
    internal static string? DefineShader(string definition)
    {
        try
        {
            var stored = new ShaderDefinitionImporter().ImportStored(definition, File.ReadAllBytes(definition));
            using var document = JsonDocument.Parse(stored);
            ShaderKind.Define(document.RootElement);
            return null;
        }
        catch (Exception e) when (e is ContentToolException or FormatException or JsonException or IOException)
        {
            return e.Message;
        }
    }
}
