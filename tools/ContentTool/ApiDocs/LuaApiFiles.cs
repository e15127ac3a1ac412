using Client.LuaGenerated;

namespace ContentTool.ApiDocs;

/// <summary>
/// The files that write the Lua bindings down: the reference, and beside the demo scripts the definition file and
/// the editor settings that load it. The content build skips hidden files and folders, so neither is packed.
/// </summary>
public static class LuaApiFiles
{
    public const string REFERENCE = "docs/lua-api.md";
    public const string DEFINITIONS = ".types/cs.lua";
    public const string EDITOR_SETTINGS = ".luarc.json";
    public const string DEMO_SCRIPTS = "content/demo/Lua";

    /// <summary>Editor settings for a script folder: Lua 5.3 and the definition file as a library.</summary>
    public const string EditorSettingsText = """
        {
          "runtime.version": "Lua 5.3",
          "workspace.library": [".types"],
          "diagnostics.globals": ["CS"]
        }

        """;

    /// <summary>Every file with its path under the repository root.</summary>
    public static IReadOnlyList<(string Path, string Text)> ForRepository() =>
    [
        (REFERENCE, LuaApiText.Reference),
        .. ForScriptFolder(DEMO_SCRIPTS),
    ];

    /// <summary>The definition file and editor settings of a script folder, <paramref name="folder"/> relative.</summary>
    public static IReadOnlyList<(string Path, string Text)> ForScriptFolder(string folder) =>
    [
        (Path.Combine(folder, DEFINITIONS), LuaApiText.Definitions),
        (Path.Combine(folder, EDITOR_SETTINGS), EditorSettingsText),
    ];

    /// <summary>Writes the files under <paramref name="root"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteInto(string root, IReadOnlyList<(string Path, string Text)> files)
    {
        var written = new List<string>();
        foreach (var (relative, text) in files)
        {
            var path = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            written.Add(path);
        }
        return written;
    }
}
