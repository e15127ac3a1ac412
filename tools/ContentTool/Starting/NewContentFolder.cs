using ContentTool.ApiDocs;

namespace ContentTool.Starting;

/// <summary>
/// Writes a small content folder that runs: the counter example (one window, a label and a button that changes
/// it), the editor settings and the Lua definition file beside its scripts, and a README of the folder.
/// </summary>
public static class NewContentFolder
{
    private const string RESOURCE_PREFIX = "new/";
    private const string SCRIPTS = "Lua";

    /// <summary>Writes the folder; it must not exist or be empty, so nothing of a user's is overwritten. Returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        if (File.Exists(folder) || Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new ContentToolException($"{folder}: already exists and is not empty; new writes only into a new or empty folder");
        var written = new List<string>();
        var assembly = typeof(NewContentFolder).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(RESOURCE_PREFIX, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            var path = Path.Combine(folder, name[RESOURCE_PREFIX.Length..]);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var source = assembly.GetManifestResourceStream(name)!)
            using (var target = File.Create(path))
                source.CopyTo(target);
            written.Add(path);
        }
        written.AddRange(LuaApiFiles.WriteInto(folder, [.. LuaApiFiles.ForScriptFolder(SCRIPTS), ("README.md", Readme(folder))]));
        return written;
    }

    private static string Readme(string folder) => $"""
        # {Path.GetFileName(Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar))}

        A content folder of the game runtime: one window with a title and a button that counts its clicks.
        Run it from the runtime's repository, reading the scripts and templates straight from this folder:

            dotnet run --project src/Client.Desktop -- --content {folder} --editor

        - `Resources/AppConfigs.ini` says where the scripts are (`Lua`).
        - `Lua/Main.lua` is the entry script: the game-wide objects from `ui/system.template`, then the first window.
        - `Lua/ui/Counter.lua` is the window's script; `ui/counter.template` is the window, its outlet records name
          the label, the title and the button's handler.
        - `fonts/` holds the font the texts use (see `CREDITS.md` and `fonts/LICENSES.md`).
        - `Lua/.luarc.json` and `Lua/.types/cs.lua` let a Lua language server autocomplete `CS.*`: open `Lua` as the
          editor's folder. The content build leaves hidden files and folders out, so neither ships.

        Everything scripts can reach is listed in the runtime's `docs/lua-api.md`.

        """;
}
