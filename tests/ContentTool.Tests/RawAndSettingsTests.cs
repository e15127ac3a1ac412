/*
 * Builds small content folders and checks what lands in the output or which message stops the
 * build, then runs SettingsCodeGenerator directly on folders of tables. The raw-file test builds
 * three times into one output, so each step relies on the state the previous build left there. The
 * settings test compares generated text with classes kept in the repository, which it finds by
 * walking up from the test binaries.
 */
using ContentTool.Building;
using ContentTool.Settings;

namespace ContentTool.Tests;

/// <summary>Folders shipped unchanged ("pack": "raw") and the settings classes written from table headers.</summary>
public sealed class RawAndSettingsTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Raw_files_are_copied_unchanged_with_their_case_listed_in_the_index_and_removed_when_gone()
    {
        // The bundle.json that makes Setting raw is an instruction and does not ship. The mixed
        // CRLF and LF texts would show a newline conversion, and lua/main.lua has no raw rule, so
        // it still becomes a .k bundle.
        _folder.With("Setting/bundle.json", """{ "pack": "raw", "path": "Setting" }""")
            .With("Setting/Billboard.bytes", "Id\r\nstring\r\n")
            .With("Setting/GameConfig/#Base.bytes", "Id\nstring\n")
            .With("lua/main.lua", "main");

        _folder.Build();

        Assert.Equal("Id\r\nstring\r\n", File.ReadAllText(_folder.OutputPath("Setting/Billboard.bytes")));
        var index = ContentIndex.Parse(_folder.OutputPath(ContentIndex.FILE_NAME)).Select(l => l.Path);
        // Capitals sort before small letters here, and raw paths keep their case and extension
        // while the bundle path ends in .k.
        Assert.Equal(["Linux", "Setting/Billboard.bytes", "Setting/GameConfig/#Base.bytes", "lua/main.txt.k"], index);
        Assert.Empty(new Checking.OutputVerifier(new ToolOptions { Platform = "Linux" }).Verify(_folder.Output));

        // Nothing changed since the first build, so nothing is built again; the removal below is
        // then due to the deleted file alone.
        Assert.Empty(_folder.Build().Built);
        File.Delete(Path.Combine(_folder.Content, "Setting/Billboard.bytes"));
        var third = _folder.Build();
        Assert.Equal(["Setting/Billboard.bytes"], third.Removed);
        Assert.False(File.Exists(_folder.OutputPath("Setting/Billboard.bytes")));
    }

    [Fact]
    public void A_raw_file_that_takes_a_bundle_s_name_stops_the_build()
    {
        // The raw folder's "path" moves copy/main.txt.k to lua/main.txt.k, the very name under
        // which lua/main.lua ships.
        _folder.With("lua/main.lua", "main").With("copy/bundle.json", """{ "pack": "raw", "path": "lua" }""").With("copy/main.txt.k", "x");

        var error = Assert.Throws<ContentToolException>(() => _folder.Build());

        Assert.Equal("copy/main.txt.k: ships as 'lua/main.txt.k', which lua/main.lua also makes.", error.Message);
    }

    [Fact]
    public void The_committed_settings_classes_are_those_the_demo_tables_make()
    {
        var root = RepositoryRoot();
        var generated = new SettingsCodeGenerator().Generate(Path.Combine(root, "content", "demo", "Setting"));

        // Each table gives a row class and a collection class. GameConfig is a folder of two
        // files, yet it gives one such pair.
        Assert.Equal(["BillboardSetting.cs", "BillboardSettings.cs", "GameConfigSetting.cs", "GameConfigSettings.cs", "TestSetting.cs", "TestSettings.cs"], generated.Keys);
        // The comparison is exact, so after a change to the generator or the demo tables the
        // classes must be generated again.
        foreach (var (name, text) in generated)
            Assert.Equal(text, File.ReadAllText(Path.Combine(root, "src", "Client", "tables", "settings", name)));
        Assert.Contains("TabFilePaths { get; } = [\"GameConfig/#Base.bytes\", \"GameConfig/#TSV.bytes\"]", generated["GameConfigSettings.cs"], StringComparison.Ordinal);
        Assert.Contains("public I18N Value", generated["TestSetting.cs"], StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_column_type_names_the_file_line_and_column()
    {
        _folder.With("Setting/Odd.bytes", "Id\tWhen\nstring\tdate\n");

        var error = Assert.Throws<ContentToolException>(() => new SettingsCodeGenerator().Generate(Path.Combine(_folder.Content, "Setting")));

        Assert.StartsWith(Path.Combine(_folder.Content, "Setting", "Odd.bytes") + ": line 2, column 2 ('When'): unknown type 'date'", error.Message, StringComparison.Ordinal);
    }

    private static string RepositoryRoot()
    {
        // Parent is null at the root of the drive, which ends the walk and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
    }
}
