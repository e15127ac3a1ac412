/*
 * Exercises the program-wide facts and switches: platform flags, the device id, the quit request
 * and the stored preferences. All of this is static state, so the class runs in the non-parallel
 * collection and points the paths at a temporary folder before each test. Both the device id and
 * the preferences end up as files under that folder, which lets the tests read, damage and reopen
 * them. Dispose puts the shared state back after each test.
 */
using Platform.Services;

namespace Platform.Tests.Services;

[Collection(GlobalStateCollection.Name)]
public sealed class ApplicationTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly IDisposable _paths;

    public ApplicationTests() => _paths = ApplicationPaths.UseRoot(_folder.Path);

    /// <summary>
    /// Order matters: the preferences are closed while the paths still lead to the temporary
    /// folder, and the folder goes last, once nothing uses it.
    /// </summary>
    public void Dispose()
    {
        Preferences.Close();
        _paths.Dispose();
        Application.ResetToDefaults();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, false, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, false, true)]
    [InlineData(RuntimePlatform.LinuxEditor, true, false)]
    [InlineData(RuntimePlatform.WindowsEditor, true, false)]
    [InlineData(RuntimePlatform.MacPlayer, false, false)]
    public void Platform_and_build_flags_can_be_set_for_a_scope(RuntimePlatform platform, bool editor, bool mobile)
    {
        var before = (Application.Platform, Application.IsDebugBuild);
        // The debug flag is set to the opposite of its current value, so the override is visible
        // in debug and release builds alike.
        using (Application.Override(platform, isDebugBuild: !before.IsDebugBuild))
        {
            Assert.Equal(platform, Application.Platform);
            Assert.Equal(editor, Application.IsEditor);
            Assert.Equal(mobile, Application.IsMobilePlatform);
            Assert.Equal(!before.IsDebugBuild, Application.IsDebugBuild);
        }
        Assert.Equal(before, (Application.Platform, Application.IsDebugBuild));
    }

    [Fact]
    public void The_device_id_is_kept_in_the_writable_data_folder_and_stays_the_same()
    {
        var id = Application.DeviceUniqueIdentifier;
        // An id is 32 lowercase hexadecimal digits, without dashes.
        Assert.Matches("^[0-9a-f]{32}$", id);
        var file = Path.Combine(Application.PersistentDataPath, Application.DeviceIdFileName);
        Assert.Equal(id, File.ReadAllText(file));

        // Another folder gets its own id; coming back reads the stored one again.
        using (ApplicationPaths.UseRoot(Path.Combine(_folder.Path, "elsewhere")))
            Assert.NotEqual(id, Application.DeviceUniqueIdentifier);
        // The id follows the current root, so a value remembered from the other folder must not be
        // returned here.
        Assert.Equal(id, Application.DeviceUniqueIdentifier);
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced_with_a_warning()
    {
        Directory.CreateDirectory(Application.PersistentDataPath);
        var file = Path.Combine(Application.PersistentDataPath, Application.DeviceIdFileName);
        // An id has now been read under another root, so the later read has to look at this
        // folder's file instead of reusing that value.
        using (ApplicationPaths.UseRoot(Path.Combine(_folder.Path, "other")))
            _ = Application.DeviceUniqueIdentifier;
        File.WriteAllText(file, "not an id");
        // The file path is the marker, so only a warning that names the damaged file is counted.
        using var log = new LogRecorder(file);

        var id = Application.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(LogType.Warning, Assert.Single(log.Messages).Type);
        Assert.Equal(id, File.ReadAllText(file));
    }

    [Fact]
    public void Quit_is_requested_once_from_any_thread()
    {
        var raised = 0;
        // The handler may run on any of the four threads, hence the interlocked count.
        Action onQuit = () => Interlocked.Increment(ref raised);
        Application.QuitRequested += onQuit;
        try
        {
            // The flag is static, so a quit request left by an earlier test would fail here.
            Assert.False(Application.IsQuitRequested);
            var threads = Enumerable.Range(0, 4).Select(_ => new Thread(Application.Quit)).ToArray();
            foreach (var thread in threads)
                thread.Start();
            // All calls must have returned before the count is read; otherwise a late second
            // notification could be missed.
            foreach (var thread in threads)
                thread.Join();

            Assert.True(Application.IsQuitRequested);
            Assert.Equal(1, raised);
        }
        finally
        {
            Application.QuitRequested -= onQuit;
        }
    }

    [Fact]
    public void Device_facts_are_present()
    {
        Assert.False(string.IsNullOrWhiteSpace(Application.DeviceModel));
        Assert.False(string.IsNullOrWhiteSpace(Application.SystemLanguage));
        Assert.False(string.IsNullOrWhiteSpace(Application.Version));
        Assert.True(Application.ManagedMemoryInUse > 0);
        // A name of only white space is refused, not just an empty one.
        Assert.Throws<ArgumentException>(() => Application.ProductName = " ");
    }

    [Fact]
    public void The_preferences_of_the_program_live_in_the_writable_data_folder_and_survive_a_reopen()
    {
        Preferences.SetString("FirebaseToken", "token-1");
        Preferences.SetInt("GuideFinishID", 12);
        Assert.Equal(Path.Combine(Application.PersistentDataPath, Preferences.FileName), Preferences.Store.FilePath);

        // Closing drops the open store, so the reads below have to open it again from the file.
        Preferences.Close();

        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, Preferences.FileName)));
        Assert.Equal("token-1", Preferences.GetString("FirebaseToken"));
        Assert.Equal(12, Preferences.GetInt("GuideFinishID"));
    }
}
