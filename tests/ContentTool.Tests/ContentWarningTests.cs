/*
 * Builds templates and checks the warnings returned in the build result and written to the
 * progress output. The cases cover a Text without a font and clickable UI without an EventSystem,
 * each beside a corrected form that must stay silent. A second test builds content folders of the
 * repository itself and expects no warnings. Output always goes to the temporary folder, while the
 * font and the repository content are read from the source tree.
 */
namespace ContentTool.Tests;

/// <summary>Templates that build but would show or do nothing are named in warnings; the build still succeeds.</summary>
public sealed class ContentWarningTests : IDisposable
{
    /// <summary>
    /// A fragment without outer braces, to be joined after a comma inside the fields object that
    /// Text builds.
    /// </summary>
    private const string FONT = """ "font": { "asset": "f.ttf", "name": "f.ttf" } """;
    /// <summary>
    /// Play can be clicked and Window has the raycaster, but nothing here supplies an EventSystem;
    /// EVENTS does that from a separate template.
    /// </summary>
    private const string BUTTON =
        """{ "name": "Window", "rect": {}, "components": [ { "type": "Platform.UI.GraphicRaycaster" } ], "children": [ { "name": "Play", "rect": {}, "components": [ { "type": "Platform.UI.Button" } ] } ] }""";
    private const string EVENTS = """{ "name": "System", "components": [ { "type": "Platform.EventSystems.EventSystem" } ] }""";

    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With two dollar signs only {{fields}} is filled in, and single braces stay as JSON.
    /// </summary>
    private static string Text(string fields) =>
        $$"""{ "name": "Window", "rect": {}, "children": [ { "name": "Label", "rect": {}, "components": [ { "type": "Platform.UI.Text", "fields": { {{fields}} } } ] } ] }""";

    public static TheoryData<string[], string[]> Cases => new()
    {
        // templates (file = text) -> the parts each warning must hold; none when empty
        { ["ui/a.template=" + Text(""" "text": "hi" """)], ["ui/a.template: object 'Window/Label': the Text has no font"] },
        { ["ui/a.template=" + Text(""" "text": "hi", """ + FONT)], [] },
        { ["ui/win.template=" + BUTTON], ["ui/win.template: object 'Window': this UI takes clicks, but no template or scene", "EventSystem"] },
        { ["ui/win.template=" + BUTTON, "ui/system.template=" + EVENTS], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Warnings_name_the_file_and_object(string[] templates, string[] expected)
    {
        // Written for every case so that the font named in FONT exists and cannot cause a warning
        // of its own.
        _folder.With("f.ttf", File.ReadAllBytes(FontFile()));
        foreach (var entry in templates)
        {
            // Splits at the first '=' only, so the template text may contain more of them but the
            // path may not.
            var split = entry.IndexOf('=', StringComparison.Ordinal);
            _folder.With(entry[..split], entry[(split + 1)..]);
        }
        var progress = new StringWriter();

        var result = _folder.Build(progress);

        if (expected.Length == 0)
        {
            Assert.Empty(result.Warnings);
            return;
        }
        // Exactly one warning is allowed, and all expected parts must be in it.
        var warning = Assert.Single(result.Warnings);
        foreach (var part in expected)
            Assert.Contains(part, warning.Replace('\\', '/'), StringComparison.Ordinal);
        Assert.Contains("warning: ", progress.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("demo")]
    [InlineData("examples/counter")]
    public void The_repository_content_builds_without_warnings(string folder)
    {
        // Turns examples/counter into examples-counter, a single folder name under the temporary
        // output.
        var output = Path.Combine(_folder.Output, folder.Replace('/', '-'));
        var result = new ContentTool.Building.ContentBuilder(ContentTool.Importing.ImporterRegistry.CreateDefault(), new ToolOptions { Platform = "Linux" }, TextWriter.Null)
            .Build(Path.Combine(RepositoryContent(), folder), output);

        Assert.Empty(result.Warnings);
    }

    private static string FontFile() => Path.Combine(RepositoryContent(), "demo", "fonts", "DejaVuSans.ttf");

    /// <summary>
    /// Walks up from the test binaries to the first content folder that holds demo; a content
    /// folder without it is passed over. Throws when the root is reached.
    /// </summary>
    private static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "demo")))
                return candidate;
        }
        throw new DirectoryNotFoundException("the repository's content folder");
    }
}
