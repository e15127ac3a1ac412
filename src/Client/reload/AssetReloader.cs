/*
 * Turns the path of one changed content file into an update of what is already loaded, and answers
 * with a report of what was done or why it failed. Apply asks KindOf for the kind, then hands over
 * to one private method per kind; scripts and unknown files get a report and nothing else. The
 * picture and sound methods find their targets through LoadedAssetsOf. The object's only state is
 * two optional callbacks: DefineShader does the shader work, and LateReport carries window
 * failures that can come after Apply has returned.
 */
using Platform.Audio;
using Platform.Content;
using Platform.Rendering;
using Vireo.Table;
using Vireo.UI;

namespace Vireo.Reload;

/// <summary>
/// Applies a changed content file other than a script, after the content was rebuilt: a template re-opens the
/// windows made from it with their Lua tables; a picture or a sound replaces, in place, the textures and clips
/// loaded from it (the window re-uploads what changed); a shader definition or its GLSL is defined again through
/// <see cref="DefineShader"/>; a settings table reloads every loaded settings collection. Main thread only.
/// </summary>
internal sealed class AssetReloader
{
    /// <summary>
    /// Entries are lower case with the leading dot, because KindOf lower-cases the extension and
    /// then looks for an exact match. A picture type added here must also be one that
    /// Texture2D.Decode can read.
    /// </summary>
    private static readonly string[] s_pictures = [".png", ".jpg", ".jpeg"];
    private static readonly string[] s_sounds = [".wav", ".ogg"];
    private static readonly string[] s_shaders = [".shader", ".glsl", ".vert", ".frag"];

    /// <summary>Receives what is known only later: a window whose new template did not load.</summary>
    public Action<ReloadReport>? LateReport { get; set; }

    /// <summary>(full path of a ".shader" file) → null when defined again, else the error.</summary>
    public Func<string, string?>? DefineShader { get; set; }

    /// <summary>
    /// The extension is tested before the folder, so a ".png" inside the settings folder is a
    /// picture and not a table.
    /// </summary>
    public static ContentKind KindOf(string relative)
    {
        var extension = Path.GetExtension(relative).ToLowerInvariant();
        if (extension == HotReload.SCRIPT_EXTENSION)
            return ContentKind.Script;
        if (extension == UILuaWindowBridge.TEMPLATE_EXTENSION)
            return ContentKind.Template;
        if (s_pictures.Contains(extension))
            return ContentKind.Picture;
        if (s_sounds.Contains(extension))
            return ContentKind.Sound;
        if (s_shaders.Contains(extension))
            return ContentKind.Shader;
        var settings = AppEngine.GetConfig("Vireo.Setting", "SettingResourcesPath");
        // The added slash makes the whole folder name match: with the setting "Data/Tables",
        // "data/tables/a.txt" is a table but "Data/TablesOld/a.txt" is not.
        if (!string.IsNullOrEmpty(settings) && relative.StartsWith(settings.Trim('/') + "/", StringComparison.OrdinalIgnoreCase))
            return ContentKind.Table;
        return ContentKind.Other;
    }

    /// <summary>Called after every rebuild: later loads read the new bundles.</summary>
    public static void ForgetLoadedContent()
    {
        AbstractResourceLoader.RetireShared();
        AssetBundleLoader.ClearPreloadAssetBundleManifest();
    }

    /// <summary>
    /// The listed exceptions, such as a file that is locked or cannot be decoded, become a failed
    /// report; other types reach the caller. Work done before the exception is not undone.
    /// </summary>
    public ReloadReport Apply(string relative, string fullPath)
    {
        try
        {
            return KindOf(relative) switch
            {
                ContentKind.Template => ReopenWindows(relative),
                ContentKind.Picture => ReplacePictures(relative, fullPath),
                ContentKind.Sound => ReplaceSounds(relative, fullPath),
                ContentKind.Shader => DefineShaders(relative, fullPath),
                ContentKind.Table => ReloadTables(relative),
                _ => ReloadReport.Applied(relative, "rebuilt"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException or InvalidOperationException)
        {
            return ReloadReport.Failed(relative, e.Message);
        }
    }

    private ReloadReport ReopenWindows(string relative)
    {
        // Both sides are compared without extension and with case ignored, so a changed "UI\Shop"
        // template matches a window whose resource name is "ui/shop".
        var resource = Path.ChangeExtension(relative, null)!.Replace('\\', '/');
        var count = 0;
        // Loops over a copy, so re-opening a window may change listStates without breaking the
        // loop.
        foreach (var state in UIModule.Instance.listStates.ToArray())
        {
            if (!string.Equals(Path.ChangeExtension(state.UiResName, null), resource, StringComparison.OrdinalIgnoreCase))
                continue;
            // The name is read now because the callback may run later, when the state could have
            // changed.
            var name = state.UiName;
            UIModule.Instance.ReopenWindow(state, () =>
                LateReport?.Invoke(ReloadReport.Failed(relative, $"the window {name} did not load it and stays as it was")));
            count++;
        }
        // The count is of windows asked to re-open; one that then fails is reported separately
        // through LateReport.
        return ReloadReport.Applied(relative, count == 1 ? "re-opening its window" : $"re-opening {count} windows");
    }

    private static ReloadReport ReplacePictures(string relative, string fullPath)
    {
        // Decoded before any texture is touched, so an unreadable file throws here and leaves the
        // loaded pictures as they were.
        var picture = Texture2D.Decode(File.ReadAllBytes(fullPath), relative);
        // A set, because several sprites can be cut from one texture: a texture found directly and
        // through three sprites is written and counted once.
        var textures = new HashSet<Texture2D>();
        foreach (var asset in LoadedAssetsOf(relative))
        {
            if (asset is Texture2D texture)
                textures.Add(texture);
            else if (asset is Sprite { texture: { } own })
                textures.Add(own);
        }
        var resized = false;
        foreach (var texture in textures)
        {
            if (texture.width != picture.width || texture.height != picture.height)
            {
                // The size must change before the pixels are set, since the new pixel array has
                // the new picture's width times height.
                texture.Resize(picture.width, picture.height);
                resized = true;
            }
            texture.SetPixels32(picture.pixels);
            texture.Apply();
        }
        if (textures.Count == 0)
            return ReloadReport.Applied(relative, "not loaded now; its next load reads it");
        var what = textures.Count == 1 ? "1 texture" : $"{textures.Count} textures";
        // Sprites keep their rectangles in pixels: a picture of another size shows right once its sprites load again.
        return ReloadReport.Applied(relative, resized ? what + $", now {picture.width}x{picture.height}; sprites cut from it keep their old rectangles until they load again" : what);
    }

    private static ReloadReport ReplaceSounds(string relative, string fullPath)
    {
        // One decoded sound serves every loaded clip of this file, and a decoding error throws
        // before a clip is replaced.
        var sound = AudioClip.Decode(File.ReadAllBytes(fullPath), relative);
        var count = 0;
        foreach (var asset in LoadedAssetsOf(relative))
        {
            if (asset is AudioClip clip)
            {
                clip.Replace(sound);
                count++;
            }
        }
        return ReloadReport.Applied(relative, count switch { 0 => "not loaded now; its next load reads it", 1 => "1 sound", _ => $"{count} sounds" });
    }

    private ReloadReport DefineShaders(string relative, string fullPath)
    {
        if (DefineShader is not { } define)
            return ReloadReport.Failed(relative, "this run cannot define shaders; restart to see it");
        // A GLSL file counts for every shader definition beside it that names it.
        var definitions = Path.GetExtension(fullPath).Equals(".shader", StringComparison.OrdinalIgnoreCase)
            ? [fullPath]
            : ShaderDefinitionsNaming(fullPath);
        foreach (var definition in definitions)
        {
            // Stops at the first error; definitions handled earlier in the loop stay defined anew.
            if (define(definition) is { } error)
                return ReloadReport.Failed(relative, error);
        }
        return ReloadReport.Applied(relative, definitions.Count == 1 ? "1 shader" : $"{definitions.Count} shaders");
    }

    /// <summary>
    /// Climbs from the GLSL file's folder towards the root and stops at the first folder with a
    /// match. For "fx/lib/noise.glsl", a definition in "fx" counts only if none in "fx/lib"
    /// contains the text "noise.glsl", in that exact case.
    /// </summary>
    private static List<string> ShaderDefinitionsNaming(string glslPath)
    {
        var fileName = Path.GetFileName(glslPath);
        var found = new List<string>();
        for (var folder = Path.GetDirectoryName(glslPath); folder is not null && found.Count == 0; folder = Path.GetDirectoryName(folder))
        {
            foreach (var definition in Directory.EnumerateFiles(folder, "*.shader"))
            {
                if (File.ReadAllText(definition).Contains(fileName, StringComparison.Ordinal))
                    found.Add(definition);
            }
            if (Directory.GetParent(folder) is null)
                break;
        }
        return found;
    }

    private static ReloadReport ReloadTables(string relative)
    {
        var loaded = LoadedSettings.All();
        var previous = SettingsManager.SettingsList;
        // A new list is built, so the previous one stays unchanged for putting back. Union drops
        // duplicates: [A, B] with loaded [B, C] gives [A, B, C].
        SettingsManager.SettingsList = [.. previous.Union(loaded)];
        try
        {
            SettingsManager.AllSettingsReload();
        }
        finally
        {
            // Runs even when the reload throws, so the widened list does not outlive this call.
            SettingsManager.SettingsList = previous;
        }
        return ReloadReport.Applied(relative, loaded.Count == 1 ? "1 settings table" : $"{loaded.Count} settings tables");
    }

    /// <summary>
    /// Lazy: the bundles are walked while the caller loops, so the caller's loop body must not load
    /// or unload bundles.
    /// </summary>
    private static IEnumerable<Platform.Scene.EngineObject> LoadedAssetsOf(string relative)
    {
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
        {
            foreach (var asset in bundle.GetLoadedAssetsOf(relative))
                yield return asset;
        }
    }
}
