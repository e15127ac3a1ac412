/*
 * Builds the same folder twice and checks what the second build does after no change, an edit, or
 * damage and removal. The constructor writes content for three bundles: one for each Lua file and
 * one for the packed ui folder. Each test must run a first build, since the second is judged
 * against its output.
 */
namespace ContentTool.Tests;

public sealed class IncrementalBuildTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public IncrementalBuildTests()
    {
        _folder.With("lua/main.lua", "main").With("lua/util.lua", "util")
            .With("ui/bundle.json", "{}").With("ui/a.json", "{}").With("ui/b.json", "[]");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_build_rewrites_nothing()
    {
        _folder.Build();
        var before = _folder.OutputTimes();

        var second = _folder.Build();

        Assert.Empty(second.Built);
        Assert.Equal(3, second.Unchanged.Count);
        // Equal write times show that files were left alone, which the result lists alone would
        // not prove.
        Assert.Equal(before, _folder.OutputTimes());
    }

    [Fact]
    public void Changing_one_file_rebuilds_only_its_bundle()
    {
        _folder.Build();
        _folder.With("ui/b.json", "[1]");

        var second = _folder.Build();

        Assert.Equal(["ui.k"], second.Built);
        Assert.Equal("[1]", _folder.OpenBundle("ui.k").LoadAsset<Platform.Content.DataAsset>("b")!.text);
    }

    [Fact]
    public void A_damaged_output_file_is_rebuilt_and_a_removed_file_loses_its_bundle()
    {
        _folder.Build();
        // The source of this bundle is unchanged, so only a look at the output file itself can
        // cause the rebuild.
        File.WriteAllText(_folder.OutputPath("lua/main.txt.k"), "x");
        File.Delete(Path.Combine(_folder.Content, "lua", "util.lua"));

        var second = _folder.Build();

        Assert.Equal(["lua/main.txt.k"], second.Built);
        Assert.Equal(["lua/util.txt.k"], second.Removed);
        Assert.False(File.Exists(_folder.OutputPath("lua/util.txt.k")));
        // Verify passing shows that the remaining output agrees after the repair and the removal.
        Assert.Equal(0, _folder.Run("verify", _folder.Output, "--platform", "Linux").Code);
    }

    [Fact]
    public void Progress_names_each_bundle_being_built()
    {
        var progress = new StringWriter();

        _folder.Build(progress);

        Assert.Contains("[1/3] lua/main.txt.k", progress.ToString(), StringComparison.Ordinal);
        Assert.Contains("Built 3 bundle(s), 0 unchanged, 0 removed", progress.ToString(), StringComparison.Ordinal);
    }
}
