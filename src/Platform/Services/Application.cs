using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Platform.Services;

/// <summary>
/// Facts about the running program and device, and the settings the host honours
/// (<see cref="TargetFrameRate"/>, <see cref="RunInBackground"/>, <see cref="Quit"/>).
/// Platform and build flags can be set, so tests can run the Android, iPhone and editor paths;
/// such tests restore them with the handle of <see cref="Override"/>. Thread-safe.
/// </summary>
public static class Application
{
    private static readonly Lock s_deviceIdLock = new();
    private static volatile RuntimePlatform s_platform = DefaultPlatform();
    private static volatile bool s_isDebugBuild = DefaultIsDebugBuild();
    private static volatile string s_productName = ApplicationPaths.AppFolderName;
    private static volatile string s_version = DefaultVersion();
    private static volatile string? s_deviceModel;
    private static volatile string s_systemLanguage = DefaultSystemLanguage();
    private static volatile int s_targetFrameRate = -1;
    private static volatile bool s_runInBackground;
    private static volatile bool s_isPlaying = true;
    private static int s_quitRequested;
    private static (string Folder, string Id)? s_deviceId;

    /// <summary>Name of the file in the writable-data folder that keeps the device id.</summary>
    public const string DeviceIdFileName = "device-id";

    /// <summary>Raised once, on the calling thread, when <see cref="Quit"/> is first called.</summary>
    public static event Action? QuitRequested;

    public static RuntimePlatform Platform
    {
        get => s_platform;
        set => s_platform = value;
    }

    /// <summary>True on the editor platforms.</summary>
    public static bool IsEditor => s_platform is RuntimePlatform.WindowsEditor or RuntimePlatform.MacEditor or RuntimePlatform.LinuxEditor;

    public static bool IsMobilePlatform => s_platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>The debug-build flag; defaults to whether the program was compiled without optimisation.</summary>
    public static bool IsDebugBuild
    {
        get => s_isDebugBuild;
        set => s_isDebugBuild = value;
    }

    /// <summary>False only while the program is not running its game (tools); the host keeps it true.</summary>
    public static bool IsPlaying
    {
        get => s_isPlaying;
        set => s_isPlaying = value;
    }

    public static string ProductName
    {
        get => s_productName;
        set => s_productName = RequireText(value, nameof(ProductName));
    }

    /// <summary>The program's version text, by default the entry assembly's version.</summary>
    public static string Version
    {
        get => s_version;
        set => s_version = RequireText(value, nameof(Version));
    }

    public static string DataPath => ApplicationPaths.DataPath;

    public static string StreamingAssetsPath => ApplicationPaths.StreamingAssetsPath;

    public static string PersistentDataPath => ApplicationPaths.PersistentDataPath;

    public static string TemporaryCachePath => ApplicationPaths.TemporaryCachePath;

    /// <summary>The machine's model as the system reports it (set for tests).</summary>
    public static string DeviceModel
    {
        get => s_deviceModel ??= ReadDeviceModel();
        set => s_deviceModel = RequireText(value, nameof(DeviceModel));
    }

    /// <summary>
    /// An id made once per writable-data folder and kept there in <see cref="DeviceIdFileName"/>,
    /// so it stays the same across runs.
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            var folder = ApplicationPaths.PersistentDataPath;
            lock (s_deviceIdLock)
            {
                if (s_deviceId is { } known && known.Folder == folder)
                    return known.Id;
                var id = LoadOrCreateDeviceId(folder);
                s_deviceId = (folder, id);
                return id;
            }
        }
    }

    /// <summary>The user's interface language as a culture name such as "en-US" (set for tests).</summary>
    public static string SystemLanguage
    {
        get => s_systemLanguage;
        set => s_systemLanguage = RequireText(value, nameof(SystemLanguage));
    }

    /// <summary>Bytes of managed memory currently in use.</summary>
    public static long ManagedMemoryInUse => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>Frames per second the real-time host aims for; -1 or 0 leaves it to the window (vertical sync).</summary>
    public static int TargetFrameRate
    {
        get => s_targetFrameRate;
        set => s_targetFrameRate = value;
    }

    /// <summary>Whether the real-time host keeps running frames while the window is not focused.</summary>
    public static bool RunInBackground
    {
        get => s_runInBackground;
        set => s_runInBackground = value;
    }

    /// <summary>True once <see cref="Quit"/> was called; the host ends the run after the current frame.</summary>
    public static bool IsQuitRequested => Volatile.Read(ref s_quitRequested) != 0;

    /// <summary>Asks the host to quit. Safe from any thread; later calls do nothing.</summary>
    public static void Quit()
    {
        if (Interlocked.Exchange(ref s_quitRequested, 1) == 0)
            QuitRequested?.Invoke();
    }

    /// <summary>Clears a quit request, for a host that starts another run in the same process.</summary>
    public static void ClearQuitRequest() => Interlocked.Exchange(ref s_quitRequested, 0);

    /// <summary>Sets the platform and build flags until the result is disposed (null keeps a value).</summary>
    public static IDisposable Override(RuntimePlatform? platform = null, bool? isDebugBuild = null)
    {
        var previous = (s_platform, s_isDebugBuild);
        if (platform is { } p)
            s_platform = p;
        if (isDebugBuild is { } d)
            s_isDebugBuild = d;
        return new ScopeRestore(() => (s_platform, s_isDebugBuild) = previous);
    }

    /// <summary>Puts every setting of this class back to its default and clears a quit request.</summary>
    public static void ResetToDefaults()
    {
        s_platform = DefaultPlatform();
        s_isDebugBuild = DefaultIsDebugBuild();
        s_isPlaying = true;
        s_productName = ApplicationPaths.AppFolderName;
        s_version = DefaultVersion();
        s_deviceModel = null;
        s_systemLanguage = DefaultSystemLanguage();
        s_targetFrameRate = -1;
        s_runInBackground = false;
        ClearQuitRequest();
    }

    private static string LoadOrCreateDeviceId(string folder)
    {
        var file = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(file))
            {
                var stored = File.ReadAllText(file).Trim();
                if (stored.Length == 32 && stored.All(char.IsAsciiHexDigitLower))
                    return stored;
                PlatformLog.Warning($"The device id file '{file}' holds no valid id; a new id replaces it.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The device id file '{file}' could not be read ({e.Message}); a new id replaces it.");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            // Written aside and moved into place, so a crash never leaves half an id.
            var temporary = file + ".tmp";
            File.WriteAllText(temporary, id);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The device id could not be stored in '{file}' ({e.Message}); it will change at the next start.");
        }
        return id;
    }

    private static RuntimePlatform DefaultPlatform() =>
        ApplicationPaths.CurrentOs() switch
        {
            ApplicationPaths.DesktopOs.Windows => RuntimePlatform.WindowsPlayer,
            ApplicationPaths.DesktopOs.Mac => RuntimePlatform.MacPlayer,
            _ => RuntimePlatform.LinuxPlayer,
        };

    private static bool DefaultIsDebugBuild()
    {
        var entry = Assembly.GetEntryAssembly();
        return entry?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
    }

    private static string DefaultVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Source-control metadata after '+' is not part of the version players see.
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus > 0 ? informational[..plus] : informational;
        }
        return entry?.GetName().Version?.ToString() ?? "1.0";
    }

    private static string DefaultSystemLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return name.Length == 0 ? "en" : name;
    }

    private static string ReadDeviceModel()
    {
        if (OperatingSystem.IsLinux())
        {
            var product = ReadFirstLine("/sys/class/dmi/id/product_name");
            var vendor = ReadFirstLine("/sys/class/dmi/id/sys_vendor");
            if (product is not null)
                return vendor is null ? product : $"{product} ({vendor})";
        }
        return $"{System.Runtime.InteropServices.RuntimeInformation.OSDescription} ({System.Runtime.InteropServices.RuntimeInformation.OSArchitecture})";
    }

    private static string? ReadFirstLine(string file)
    {
        try
        {
            var text = File.Exists(file) ? File.ReadLines(file).FirstOrDefault()?.Trim() : null;
            return string.IsNullOrEmpty(text) ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string RequireText(string? value, string name) =>
        string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"{name} must not be empty.", name) : value;
}
