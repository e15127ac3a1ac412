/*
 * Compares the folders on disk with the text of ARCHITECTURE.md, so adding a project or top folder
 * without documenting it fails a test. Both tests gather the missing names first and report them
 * together.
 */
namespace Client.Desktop.Tests;

/// <summary>ARCHITECTURE.md's code map names every project and every top folder of the runtime and the engine.</summary>
public sealed class ArchitectureMapTests
{
    private static readonly string s_root = DemoProgram.RepositoryRoot;
    /// <summary>
    /// Static fields initialise in textual order, so s_root has to stay above this one.
    /// </summary>
    private static readonly string s_map = File.ReadAllText(Path.Combine(s_root, "ARCHITECTURE.md"));

    [Fact]
    public void Every_project_of_src_and_tools_is_named()
    {
        // A folder of src counts only if it directly holds a project file, while each folder of
        // tools counts. The name is sought with its backticks, as in `src/Client`.
        var missing = new[] { "src", "tools" }
            .SelectMany(top => Directory.EnumerateDirectories(Path.Combine(s_root, top))
                .Where(dir => Directory.EnumerateFiles(dir, "*.csproj").Any() || top == "tools")
                .Select(dir => $"`{top}/{Path.GetFileName(dir)}`"))
            .Where(name => !s_map.Contains(name, StringComparison.Ordinal))
            .ToList();

        Assert.True(missing.Count == 0, "ARCHITECTURE.md's code map does not name " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("src/Client")]
    [InlineData("src/Platform")]
    public void Every_top_folder_is_named(string project)
    {
        // Build output and dot folders are skipped; the rest must appear as a backticked name with
        // a closing slash, such as `UI/`.
        var missing = Directory.EnumerateDirectories(Path.Combine(s_root, project))
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj") && !name!.StartsWith('.'))
            .Select(name => $"`{name}/`")
            .Where(name => !s_map.Contains(name, StringComparison.Ordinal))
            .ToList();

        Assert.True(missing.Count == 0, $"ARCHITECTURE.md's code map of {project} does not name " + string.Join(", ", missing));
    }
}
