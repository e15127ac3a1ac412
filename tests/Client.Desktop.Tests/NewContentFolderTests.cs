/*
 * Creates content folders with the content tool's "new" command and checks that the result works
 * as it stands. The command itself runs in the test process, while the generated folder is run by
 * the demo program through DemoProgram, whose exit code and output are examined. One test breaks
 * the generated script first, to check how a Lua error is reported. The folders live under a
 * temporary root that Dispose removes after the program helper.
 */
using ContentTool;

namespace Client.Desktop.Tests;

/// <summary>A content folder of one's own in one command, and the program running it.</summary>
public sealed class NewContentFolderTests : IDisposable
{
    private readonly DemoProgram _program = new();
    private readonly string _root = Directory.CreateTempSubdirectory("vireo-new-").FullName;

    public void Dispose()
    {
        _program.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task New_writes_a_folder_the_program_runs_with_the_editor()
    {
        var folder = Path.Combine(_root, "mygame");
        var error = new StringWriter();
        Assert.Equal(ContentToolCommand.OK, ContentToolCommand.Run(["new", folder], TextWriter.Null, error));
        // The file name is passed as the assertion message, so a failure says which one is
        // missing.
        foreach (var file in new[] { "README.md", "Lua/Main.lua", "Lua/.luarc.json", "Lua/.types/cs.lua", "ui/counter.template" })
            Assert.True(File.Exists(Path.Combine(folder, file)), file);

        var (code, output) = await _program.RunAsync(["--content", folder, "--editor", "--headless", "--frames", "30"]);

        Assert.True(code == 0, output);
        Assert.Contains("30 frames run", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_script_error_in_a_headless_run_prints_the_error_screens_text_and_fails()
    {
        var folder = Path.Combine(_root, "broken");
        Assert.Equal(ContentToolCommand.OK, ContentToolCommand.Run(["new", folder], TextWriter.Null, TextWriter.Null));
        var main = Path.Combine(folder, "Lua", "Main.lua");
        // Replace changes nothing if the generated script does not contain this exact empty
        // function. The run would then end with 0 and the exit code check below would fail, so the
        // template and this text must be changed together.
        File.WriteAllText(main, File.ReadAllText(main).Replace("function OnApplicationUpdate(dt)\nend",
            "local function total(score)\n  return score.total\nend\nfunction OnApplicationUpdate(dt)\n  total(nil)\nend", StringComparison.Ordinal));

        var (code, output) = await _program.RunAsync(["--content", folder, "--editor", "--headless", "--frames", "30"]);

        Assert.Equal(1, code);
        var lines = output.Split('\n').Select(l => l.Trim()).ToList();
        // Other output may come before the error, so its first line is searched for and the next
        // three are checked by their distance from it.
        var first = lines.FindIndex(l => l.StartsWith("vireo: Game.Update on 'Game': Main.lua:", StringComparison.Ordinal));
        Assert.True(first >= 0, output);
        Assert.Contains("attempt to index a nil value (local 'score')", lines[first], StringComparison.Ordinal);
        Assert.Equal("stack traceback:", lines[first + 1]);
        // "total" is a local function used from inside OnApplicationUpdate, which is why Lua calls
        // it an upvalue. The line numbers are left open, as they depend on the template.
        Assert.Matches(@"^Main\.lua:\d+: in upvalue 'total'$", lines[first + 2]);
        Assert.Matches(@"^Main\.lua:\d+: in function 'OnApplicationUpdate'$", lines[first + 3]);
    }

    [Fact]
    public void New_refuses_a_folder_that_holds_something_and_leaves_it_as_it_was()
    {
        var mine = Path.Combine(_root, "notes.txt");
        File.WriteAllText(mine, "mine");
        var error = new StringWriter();

        Assert.Equal(ContentToolCommand.FAILED, ContentToolCommand.Run(["new", _root], TextWriter.Null, error));

        Assert.Contains("already exists and is not empty", error.ToString(), StringComparison.Ordinal);
        // The listing must hold the one file alone, which proves that nothing was written before
        // the refusal.
        Assert.Equal([mine], Directory.GetFileSystemEntries(_root));
        Assert.Equal("mine", File.ReadAllText(mine));
    }
}
