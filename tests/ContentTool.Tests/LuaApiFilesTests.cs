/*
 * Checks the Lua API texts generated from the bindings: that the committed copies are current,
 * that every exported type appears, that the wording of chosen members is right, and that the
 * definition file is valid Lua. LuaApiText supplies the reference and definitions as strings, and
 * LuaApiFiles pairs texts with the paths they are written to. The last test writes the files
 * through the api-docs command and then checks that a content build ignores the editor files.
 */
using Client.LuaGenerated;
using ContentTool.ApiDocs;
using ContentTool.Building;
using Platform.Lua;

namespace ContentTool.Tests;

/// <summary>The Lua API reference, definition file and editor settings, written from the bindings.</summary>
public sealed class LuaApiFilesTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_committed_files_are_the_ones_the_bindings_write()
    {
        var root = RepositoryRoot();
        foreach (var (path, text) in LuaApiFiles.ForRepository())
        {
            var committed = Path.Combine(root, path);
            // The comparison is exact, so a changed binding or doc comment fails here until the
            // files are written again.
            Assert.True(File.Exists(committed) && File.ReadAllText(committed) == text,
                $"{path} is not what the bindings write; run: dotnet run --project tools/ContentTool -- api-docs");
        }
    }

    [Fact]
    public void Every_bound_class_has_a_section_and_a_class_annotation()
    {
        foreach (var path in LuaExports.TypePaths)
        {
            Assert.Contains($"\n## CS.{path}\n", LuaApiText.Reference, StringComparison.Ordinal);
            // The type must be followed by its base or the end of the line, so the annotation of
            // SlotScrollView.IconData cannot stand in for a missing SlotScrollView.
            Assert.Matches($@"\n---@(class|enum) CS\.{System.Text.RegularExpressions.Regex.Escape(path)}( :|\n)", LuaApiText.Definitions);
        }
    }

    [Fact]
    public void A_class_reads_with_its_base_members_types_overloads_and_first_sentences()
    {
        var reference = LuaApiText.Reference;
        Assert.Contains("## CS.Vireo.SlotScrollView\n\n*class*, inherits [CS.Platform.Scene.Behaviour](#csplatformscenebehaviour). A slot machine", reference, StringComparison.Ordinal);
        Assert.Contains("- `:GetIconData(iconId: integer): CS.Vireo.SlotScrollView.IconData` A copy", reference, StringComparison.Ordinal);

        var definitions = LuaApiText.Definitions;
        Assert.StartsWith("---@meta\n", definitions, StringComparison.Ordinal);
        Assert.Contains("---@class CS.Vireo.SlotScrollView : CS.Platform.Scene.Behaviour\n", definitions, StringComparison.Ordinal);
        Assert.Contains("---@field mode integer Spin mode", definitions, StringComparison.Ordinal);
        Assert.Contains("""
            ---@param lastIconUID string
            ---@return CS.Vireo.SlotScrollView.IconData
            ---@overload fun(self: CS.Vireo.SlotScrollView, iconId: integer): CS.Vireo.SlotScrollView.IconData
            function CS.Vireo.SlotScrollView:GetIconData(columnIdx, rowIdx, lastIconUID) end
            """, definitions, StringComparison.Ordinal);
        // A member of a referenced project's type carries its doc comment too.
        Assert.Contains("*class*, inherits [CS.Platform.UI.Selectable](#csplatformuiselectable). A control that invokes onClick", reference, StringComparison.Ordinal);
    }

    [Fact]
    public void The_definition_file_loads_and_runs_as_Lua()
    {
        using var lua = new LuaEnvironment();
        // Passing the text as a global avoids having to quote it inside the Lua script below.
        lua.SetGlobal("definitions", LuaApiText.Definitions);

        // On a syntax error load gives nil and a message; returning the message makes it show up
        // in the failed assertion.
        var result = lua.DoString("""
            local chunk, err = load(definitions, "=cs.lua")
            if not chunk then return err end
            chunk()
            return type(CS.Vireo.SlotScrollView.GetIconData)
            """);

        Assert.Equal("function", result[0]);
    }

    [Fact]
    public void The_command_writes_the_files_and_the_content_build_leaves_the_editor_files_out()
    {
        // A sibling of the content folder inside the same temporary directory, so Dispose removes
        // it too.
        var repository = Path.Combine(Path.GetDirectoryName(_folder.Content)!, "repository");
        var (code, _, error) = _folder.Run("api-docs", repository);
        Assert.True(code == ContentToolCommand.OK, error);
        foreach (var (path, text) in LuaApiFiles.ForRepository())
            Assert.Equal(text, File.ReadAllText(Path.Combine(repository, path)));

        _folder.With("lua/main.lua", "return 1");
        // Puts the editor files beside main.lua, where the build could mistake them for content.
        LuaApiFiles.WriteInto(_folder.Content, LuaApiFiles.ForScriptFolder("lua"));
        _folder.Build();

        // The index lists the manifest and the one script bundle, which shows that no editor file
        // was built.
        Assert.Equal(["Linux", "lua/main.txt.k"], ContentIndex.Parse(_folder.OutputPath(ContentIndex.FILE_NAME)).Select(l => l.Path));
    }

    /// <summary>
    /// Walks up from the test binaries to the folder holding Vireo.slnx, so the tests must run from
    /// somewhere inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
    }
}
