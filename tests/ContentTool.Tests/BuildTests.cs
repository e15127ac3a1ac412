/*
 * Builds small content trees and checks what comes out: bundle names, the assets read back, the
 * enciphering, dependencies, and the failures a user sees. Tests of good content call Build on the
 * folder and open the bundles or the manifest afterwards. Tests of bad content go through the
 * command line instead, because they check the exit code and the error text. Every test gets its
 * own temporary folder, deleted by Dispose.
 */
using Platform.Content;

namespace ContentTool.Tests;

public sealed class BuildTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_round_trips_through_build_and_load()
    {
        _folder.With("lua/Main.lua", "print('main')")
            .With("tables/Reels.tsv", "id\tname\n1\tcherry\n")
            .With("shaders/sprite.vert", "void main() { gl_Position = vec4(0); }")
            .With("shaders/sprite.frag", "void main() { }")
            .With("data/config.json", """{ "lines": 25 }""")
            .With("images/logo.dat", [0x89, 0x50, 0x4E, 0x47, 0, 255]);

        var result = _folder.Build();

        // A bundle is named after its file in lower case with .k added, and a .lua file turns into
        // .txt, so lua/Main.lua gives lua/main.txt.k. The list is sorted by name, not in the order
        // the files were written.
        Assert.Equal(["data/config.json.k", "images/logo.dat.k", "lua/main.txt.k", "shaders/sprite.frag.k", "shaders/sprite.vert.k", "tables/reels.tsv.k"], result.Built);
        // An asset is found by its file name with or without the extension: main.txt and
        // sprite.frag here, reels and sprite in the other lines.
        Assert.Equal("print('main')", _folder.OpenBundle("lua/main.txt.k").LoadAsset<TextAsset>("main.txt")!.text);
        Assert.Equal("id\tname\n1\tcherry\n", _folder.OpenBundle("tables/reels.tsv.k").LoadAsset<TextAsset>("reels")!.text);
        Assert.Equal(ShaderStage.Vertex, _folder.OpenBundle("shaders/sprite.vert.k").LoadAsset<ShaderSource>("sprite")!.Stage);
        Assert.Equal("void main() { }", _folder.OpenBundle("shaders/sprite.frag.k").LoadAsset<ShaderSource>("sprite.frag")!.Source);
        Assert.Equal(25, _folder.OpenBundle("data/config.json.k").LoadAsset<DataAsset>("config")!.Root.GetProperty("lines").GetInt32());
        // Bytes such as 0x89 and 255 are not valid UTF-8 here, so this fails if the importer ever
        // passes the file through text.
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0, 255], _folder.OpenBundle("images/logo.dat.k").LoadAsset<BinaryAsset>("logo")!.bytes);
    }

    [Fact]
    public void Bundles_are_enciphered_and_the_manifest_is_not()
    {
        _folder.With("a.txt", "a").Build();

        // The escape \0 takes no further digits in C#, so the literal is a, e, s, a zero byte and
        // the character 1: five bytes, as many as the slice.
        Assert.Equal("aes\01"u8.ToArray(), File.ReadAllBytes(_folder.OutputPath("a.txt.k"))[..5]);
        Assert.Equal("VBND"u8.ToArray(), File.ReadAllBytes(_folder.OutputPath("Linux"))[..4]);
    }

    [Fact]
    public void A_packed_folder_is_one_bundle_and_dependencies_reach_the_manifest()
    {
        // A bundle.json of {} packs its folder, subfolders included, into one bundle. With "pack":
        // "files" each file keeps its own bundle, and an empty "path" puts those bundles at the
        // root, so scripts/Main.lua becomes main.txt.k.
        _folder.With("shaders/bundle.json", "{}")
            .With("shaders/ui.vert", "v").With("shaders/ui.frag", "f").With("shaders/lib/common.glsl", "c")
            .With("ui/common/bundle.json", """{ "dependencies": ["shaders"] }""")
            .With("ui/common/frame.json", "{}")
            .With("ui/lobby/bundle.json", """{ "pack": "files", "dependencies": ["ui/common", "scripts/Util.lua"] }""")
            .With("ui/lobby/LobbyWindow.json", "{}")
            .With("scripts/bundle.json", """{ "pack": "files", "path": "" }""")
            .With("scripts/Main.lua", "m").With("scripts/Util.lua", "u");

        _folder.Build();
        var manifest = _folder.Manifest();

        Assert.Equal(["main.txt.k", "shaders.k", "ui/common.k", "ui/lobby/lobbywindow.json.k", "util.txt.k"], manifest.GetAllAssetBundles());
        // The manifest follows dependencies through: the lobby names only ui/common and Util.lua,
        // and shaders.k is added because ui/common depends on it.
        Assert.Equal(["shaders.k", "ui/common.k", "util.txt.k"], manifest.GetAllDependencies("ui/lobby/lobbywindow.json.k"));
        Assert.Equal(["shaders/lib/common.glsl", "shaders/ui.frag", "shaders/ui.vert"], _folder.OpenBundle("shaders.k").GetAllAssetNames());
        // The bundle itself records only its direct dependencies, so shaders.k is absent here.
        Assert.Equal(["ui/common.k", "util.txt.k"], _folder.OpenBundle("ui/lobby/lobbywindow.json.k").GetDependencies());
        Assert.NotNull(_folder.OpenBundle("main.txt.k").LoadAsset<TextAsset>("main.txt"));
    }

    /// <summary>
    /// Each row is a file path, its broken text and a part of the message expected for it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenContent() => new()
    {
        { "data/bad.json", "{ \"a\": ", "data/bad.json: not valid JSON at line 1" },
        { "ui/bundle.json", """{ "dependencies": ["nowhere"] }""", "ui/bundle.json: the dependency 'nowhere' is neither a content file nor a folder packed as one bundle" },
        { "ui/bundle.json", """{ "pack": "tree" }""", "ui/bundle.json: field 'pack' is 'tree'" },
        { "ui/bundle.json", """{ "colour": 1 }""", "ui/bundle.json: unknown field 'colour'" },
        { "ui/bundle.json", """{ "dependencies": ["ui"] }""", "names itself as a dependency" },
        { "ui/bundle.json", """{ "path": "../outside" }""", "ui/bundle.json: field 'path' is '../outside'" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Broken_content_fails_the_build_with_a_message_naming_the_file(string path, string text, string expected)
    {
        // Gives the ui folder a file to pack, so the rows that break ui/bundle.json describe a
        // folder with content.
        _folder.With("ui/x.txt", "x").With(path, text);

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output);

        Assert.Equal(1, code);
        // Separators are made alike on both sides, so the rows can be written with '/' and still
        // match on Windows.
        Assert.Contains(expected.Replace('/', Path.DirectorySeparatorChar), error.Replace('/', Path.DirectorySeparatorChar), StringComparison.Ordinal);
    }

    [Fact]
    public void A_dependency_cycle_between_folders_fails_the_build()
    {
        _folder.With("a/bundle.json", """{ "dependencies": ["b"] }""").With("a/x.txt", "x")
            .With("b/bundle.json", """{ "dependencies": ["a"] }""").With("b/y.txt", "y");

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output);

        Assert.Equal(1, code);
        // The cycle is reported by bundle names and ends on the bundle it started from.
        Assert.Contains("dependency cycle: a.k -> b.k -> a.k", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_files_making_the_same_bundle_fail_the_build()
    {
        // Both files map to the same name, since main.lua is renamed to main.txt on the way to its
        // bundle.
        _folder.With("lua/main.lua", "a").With("lua/main.txt", "b");

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output);

        Assert.Equal(1, code);
        Assert.Contains("makes the bundle 'lua/main.txt.k'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_usage_error_exits_with_2()
    {
        // The first call lacks the output folder and the second names an unknown command; content
        // errors give 1 instead.
        Assert.Equal(2, _folder.Run("build", _folder.Content).Code);
        Assert.Equal(2, _folder.Run("unpack", "x").Code);
    }
}
