/*
 * Checks how a relative resource name becomes a url or a plain path. The environment supplies a
 * package content folder and a writable data folder; tests put files in either or both and ask the
 * resource module which one wins. The platform decides the url protocol, the bundle folder and, on
 * Android, that package files sit inside the install archive. Path settings are static and worked
 * out in Setup, so a test that needs other paths overrides the platform first and then runs Setup
 * again.
 */
using System.IO.Compression;
using Platform.Services;
using Vireo;

namespace Client.Tests.resources;

[Collection(ClientCollection.Name)]
public sealed class ResourcePathTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Linux_is_a_desktop_player_with_file_urls_and_its_own_bundle_folder()
    {
        // The module's paths use forward slashes, so the expected values are brought to the same
        // form.
        var content = _env.ContentFolder.Replace('\\', '/');

        Assert.Equal("file://", VResourceModule.FileProtocol);
        Assert.Equal("Linux", VResourceModule.BuildPlatformName);
        Assert.Equal("Bundles/Linux/", VResourceModule.BundlesPathRelative);
        Assert.Equal("file://" + _env.InstallFolder.Replace('\\', '/'), VResourceModule.ApplicationPath);
        Assert.Equal("file://" + content + "/", VResourceModule.ProductPathWithProtocol);
        Assert.Equal(content + "/", VResourceModule.ProductPathWithoutFileProtocol);
        Assert.Equal("file://" + _env.DataFolder.Replace('\\', '/') + "/", VResourceModule.DocumentResourcesPath);
        // The scale at the default quality; the Hd quality gives 1, as checked further down.
        Assert.Equal(0.5f, VResourceModule.TextureScale);
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, "file:///", "Windows")]
    [InlineData(RuntimePlatform.WindowsEditor, "file:///", "Windows")]
    [InlineData(RuntimePlatform.MacPlayer, "file://", "MacOS")]
    [InlineData(RuntimePlatform.IPhonePlayer, "file://", "iOS")]
    [InlineData(RuntimePlatform.Android, "file://", "Android")]
    public void Protocol_and_build_platform_name_follow_the_platform(RuntimePlatform platform, string protocol, string name)
    {
        using var _ = Application.Override(platform);
        // A Windows build target for the editor case. The player cases show that it does not
        // affect them: MacPlayer still gives MacOS.
        VResourceModule.EditorBuildTarget = "StandaloneWindows64";

        // Setup is not run again after the override, so the test calls the Get methods, which
        // follow the platform at the time of the call.
        Assert.Equal(protocol, VResourceModule.GetFileProtocol());
        Assert.Equal(name, VResourceModule.GetBuildPlatformName());
    }

    [Fact]
    public void The_quality_changes_the_platform_name_but_not_the_bundle_folder_computed_before()
    {
        VResourceModule.Quality = VResourceQuality.Hd;

        Assert.Equal("LinuxHD", VResourceModule.BuildPlatformName);
        // The relative bundle path was worked out before the quality changed and keeps its value,
        // while the platform name is read with the new quality.
        Assert.Equal("Bundles/Linux/", VResourceModule.BundlesPathRelative);
        Assert.Equal(1f, VResourceModule.TextureScale);
    }

    [Fact]
    public void A_file_in_both_places_resolves_by_priority()
    {
        ClientEnvironment.WriteFile(_env.ContentFolder, "tables/item.txt", "package"u8.ToArray());
        ClientEnvironment.WriteFile(_env.DataFolder, "tables/item.txt", "update"u8.ToArray());

        // The second argument asks for a url with protocol, and false gives a plain file path. By
        // default the data folder comes first, so an update hides the package copy.
        var place = VResourceModule.GetResourceFullPath("tables/item.txt", true, out var url);
        Assert.Equal(VResourcePathPriorityType.PersistentDataPathPriority, place);
        Assert.Equal(VResourceModule.DocumentResourcesPath + "tables/item.txt", url);

        // With the priority turned round, the same name has to give the package file although the
        // update still exists.
        VResourceModule.ResourcePathPriorityType = VResourcePathPriorityType.InAppPathPriority;
        place = VResourceModule.GetResourceFullPath("tables/item.txt", false, out var path);
        Assert.Equal(VResourcePathPriorityType.InAppPathPriority, place);
        Assert.Equal(_env.ContentFolder.Replace('\\', '/') + "/tables/item.txt", path);
        Assert.Equal("package"u8.ToArray(), File.ReadAllBytes(path!));
    }

    [Fact]
    public void A_missing_resource_is_reported_unless_asked_not_to()
    {
        var reported = new List<string>();
        VResourceModule.SetErrorInfoDelegate(reported.Add);

        // With logging off, a missing file gives null and reaches neither the delegate nor the
        // log; ContainsResourceUrl is just as quiet.
        Assert.Null(VResourceModule.GetResourceFullPath("nothing.k", true, isLog: false));
        Assert.False(VResourceModule.ContainsResourceUrl("nothing.k"));
        Assert.Empty(reported);
        Assert.Empty(_env.Errors);

        Assert.Equal(VResourcePathPriorityType.Invalid, VResourceModule.GetResourceFullPath("nothing.k", true, out var url));
        Assert.Null(url);
        // The same message goes to the delegate and, as checked next, to the error log.
        Assert.Equal(["[Not Found] StreamingAssetsPath Url Resource: nothing.k"], reported);
        Assert.Contains(_env.Errors, e => e.Contains("[Not Found] StreamingAssetsPath Url Resource: nothing.k", StringComparison.Ordinal));
    }

    [Fact]
    public void Synchronous_reads_name_the_missing_place()
    {
        // Each file exists in only one place, so reading it from the other has to throw instead of
        // falling back.
        ClientEnvironment.WriteFile(_env.DataFolder, "a.txt", "A"u8.ToArray());
        ClientEnvironment.WriteFile(_env.ContentFolder, "b.txt", "B"u8.ToArray());

        Assert.Equal("A"u8.ToArray(), VResourceModule.LoadSyncFromPersistentDataPath("a.txt"));
        Assert.Equal("B"u8.ToArray(), VResourceModule.LoadSyncFromStreamingAssets("b.txt"));
        Assert.Equal("Not exist StreamingAssets path: a.txt",
            Assert.Throws<FileNotFoundException>(() => VResourceModule.LoadSyncFromStreamingAssets("a.txt")).Message);
        Assert.Equal("Not exist PersistentData path: b.txt",
            Assert.Throws<FileNotFoundException>(() => VResourceModule.LoadSyncFromPersistentDataPath("b.txt")).Message);
        // The name is put into the pattern and the bundle ending added: ui/{0} with lobby gives
        // ui/lobby.k.
        Assert.Equal("ui/lobby.k", VResourceModule.GetAssetBundlePath("ui/{0}", "lobby"));
    }

    [Fact]
    public void In_the_editor_a_name_that_differs_only_in_case_is_reported()
    {
        using var _ = Application.Override(RuntimePlatform.LinuxEditor);
        var working = Directory.GetCurrentDirectory();
        // In the editor the product folder is found from the working directory, so that has to
        // point at the test root while Setup runs. It belongs to the whole process, hence the
        // finally block.
        Directory.SetCurrentDirectory(_env.Root);
        try
        {
            _env.Setup();
        }
        finally
        {
            Directory.SetCurrentDirectory(working);
        }
        ClientEnvironment.WriteFile(Path.Combine(_env.Root, "Product"), "UI/Lobby.k", [1]);

        Assert.Equal(Path.Combine(_env.Root, "Product").Replace('\\', '/'), VResourceModule.EditorProductFullPath);
        // The stored file is UI/Lobby.k, so only the case of one letter differs. The lookup has to
        // fail and say why, since such a name could work on a file system that ignores case.
        Assert.False(VResourceModule.ContainsResourceUrl("UI/lobby.k"));
        Assert.Contains(_env.Errors, e => e.Contains("[大小写敏感]发现一个资源", StringComparison.Ordinal) && e.Contains("UI/lobby.k", StringComparison.Ordinal));
        Assert.True(VResourceModule.ContainsResourceUrl("UI/Lobby.k"));
    }

    [Fact]
    public void On_android_package_paths_go_into_the_install_archive_and_resolve_through_the_asset_helper()
    {
        var archive = Path.Combine(_env.Root, "base.apk");
        // The inner block closes the archive before anything reads it, as the zip's directory is
        // written on disposal. The entry's writer is disposed first, because it is declared later.
        using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
        {
            using var entry = new StreamWriter(zip.CreateEntry("assets/Bundles/Android/ui/lobby.k").Open());
            entry.Write("from the package");
        }
        // The platform and data path come before Setup, which works out the package paths from
        // them.
        using var platform = Application.Override(RuntimePlatform.Android);
        ApplicationPaths.DataPath = archive;
        _env.Setup();
        using var helper = AndroidHelperStandIn.Register();
        const string file = "Bundles/Android/ui/lobby.k";

        Assert.Equal("jar:file://" + archive + "!/assets", VResourceModule.ApplicationPath);
        Assert.Equal("Bundles/Android/", VResourceModule.BundlesPathRelative);
        Assert.Equal(VResourcePathPriorityType.InAppPathPriority, VResourceModule.GetResourceFullPath(file, false, out var plain));
        Assert.Equal(archive + "!/assets/" + file, plain);
        Assert.Equal("jar:file://" + archive + "!/assets/" + file, VResourceModule.GetResourceFullPath(file, true));
        // Existence and content of package files are asked of the registered helper, as the paths
        // lead into an archive.
        Assert.True(VResourceModule.IsStreamingAssetsExists(file));
        Assert.False(VResourceModule.IsStreamingAssetsExists("Bundles/Android/other.k"));
        Assert.Equal("from the package"u8.ToArray(), VResourceModule.LoadSyncFromStreamingAssets(file));

        ClientEnvironment.WriteFile(_env.DataFolder, file, "update"u8.ToArray());
        // The update is an ordinary file outside the archive and wins by default; the changed
        // priority below brings the package copy back.
        Assert.Equal(VResourcePathPriorityType.PersistentDataPathPriority, VResourceModule.GetResourceFullPath(file, false, out _));
        VResourceModule.ResourcePathPriorityType = VResourcePathPriorityType.InAppPathPriority;
        Assert.Equal(VResourcePathPriorityType.InAppPathPriority, VResourceModule.GetResourceFullPath(file, false, out _));
    }

    [Fact]
    public void On_android_without_the_asset_helper_the_error_names_the_plug_in()
    {
        // No helper is registered here, so the first question about a package file has to fail
        // with a message naming what is missing, not with a plain false.
        using var platform = Application.Override(RuntimePlatform.Android);
        _env.Setup();

        var error = Assert.Throws<InvalidOperationException>(() => VResourceModule.IsStreamingAssetsExists("x.k"));
        Assert.Contains("AndroidHelper", error.Message, StringComparison.Ordinal);
    }
}
