/*
 * Checks SourceContent against small Lua content folders written to a temporary root. Sources
 * writes a minimal one-script pack and returns its folder, which Build turns into a served build
 * in a separate work folder. The tests look at which folders count as sources, at which script
 * wins when an update folder exists, and at the error for a bad template.
 */
using System.Text;
using DemoServer.Hosting;

namespace DemoServer.Tests.Hosting;

/// <summary>A folder of content sources given to the server is built (with its update folder over it) before it is served.</summary>
public sealed class SourceContentTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    private string Sources(string name, string main)
    {
        _root.Write($"{name}/Lua/bundle.json", Encoding.UTF8.GetBytes("""{ "pack": "files", "path": "" }"""));
        _root.Write($"{name}/Lua/Main.lua", Encoding.UTF8.GetBytes(main));
        return Path.Combine(_root.Path, name);
    }

    [Fact]
    public void Sources_are_told_from_a_build()
    {
        var sources = Sources("game", "print('hi')");
        var built = SourceContent.Build(sources, "Linux", Path.Combine(_root.Path, "work"), TextWriter.Null);

        Assert.True(SourceContent.IsSource(sources));
        Assert.False(SourceContent.IsSource(built));
        Assert.False(SourceContent.IsSource(Path.Combine(_root.Path, "nowhere")));
    }

    [Fact]
    public void The_update_folder_is_laid_over_the_sources_and_served_from_the_build()
    {
        var sources = Sources("game", "print('packaged')");
        // Build is passed only the path of "game", so the update folder is found by its name
        // beside it: the source folder's name plus "-update".
        _root.Write("game-update/Lua/Main.lua", Encoding.UTF8.GetBytes("print('newer')"));

        var built = SourceContent.Build(sources, "Linux", Path.Combine(_root.Path, "work"), TextWriter.Null);

        Assert.True(File.Exists(Path.Combine(built, ContentTool.Building.ContentIndex.FILE_NAME)));
        Assert.True(File.Exists(Path.Combine(built, "main.txt.k")));
        // Both folders hold Lua/Main.lua. The merged copy under work/source must have the update's
        // text, so the update wins when a file exists in both.
        Assert.Equal("print('newer')", File.ReadAllText(Path.Combine(_root.Path, "work", "source", "Lua", "Main.lua")));
    }

    [Fact]
    public void A_mistake_in_the_sources_is_named()
    {
        var sources = Sources("game", "");
        _root.Write("game/ui/bad.template", Encoding.UTF8.GetBytes("""{ "name": "x", "components": [ { "type": "No.Such.Type" } ] }"""));

        var error = Assert.Throws<ContentTool.ContentToolException>(() => SourceContent.Build(sources, "Linux", Path.Combine(_root.Path, "work"), TextWriter.Null));
        Assert.Contains("bad.template", error.Message, StringComparison.Ordinal);
    }
}
