using System.Text;
using Platform.Services;

namespace Vireo.Table;

/// <summary>
/// Reads settings tables (typed tables, Part of the content) from the settings folder of the content roots,
/// writable-data copy first, and caches them by path. Files the content tool ships unchanged under the platform's
/// bundle folder are found there first. <see cref="CustomLoadSetting"/> replaces the loading and
/// <see cref="SettingBytesFilter"/> sees the bytes of the alternative loaders. Main thread only.
/// </summary>
public sealed class SettingModule : SettingModuleBase
{
    private static SettingModule? _instance;

    /// <summary>(path, bytes) → bytes, applied by the alternative loaders; unset by default.</summary>
    public static Func<string, byte[], byte[]>? SettingBytesFilter { get; set; }

    /// <summary>(path) → bytes; replaces <see cref="DefaultLoadSetting"/> when set.</summary>
    public static Func<string, byte[]>? CustomLoadSetting { get; set; }

    public static bool IsEditor { get; } = Application.IsEditor;

    /// <summary>The settings folder, configuration SettingResourcesPath of section "Vireo.Setting".</summary>
    public static string SettingFolderName
    {
        get
        {
            var folder = AppEngine.GetConfig("Vireo.Setting", "SettingResourcesPath");
            if (folder is null)
                Log.Error("[SettingModule]Not found config SettingResourcesPath of section Vireo.Setting");
            return folder ?? "";
        }
    }

    public static bool IsFileSystemMode => IsEditor;

    private static SettingModule Instance => _instance ??= new SettingModule();

    /// <summary>
    /// The table of <paramref name="path"/>: the cached one when <paramref name="useCache"/> and there is one, else
    /// read and parsed now (any format problem raises) and cached.
    /// </summary>
    public static TableFile<TableRow> Get(string path, bool useCache = true)
    {
        var cache = Instance._tableFilesCache;
        if (useCache && cache.TryGetValue(path, out var cached))
            return cached;
        var table = TableFile<TableRow>.LoadFromString(LoadSetting(path), SettingFolderName + "/" + path);
        cache[path] = table;
        return table;
    }

    /// <summary>The text of the settings file, UTF-8.</summary>
    public static string LoadSetting(string path)
    {
        var bytes = CustomLoadSetting is { } custom ? custom(path) : DefaultLoadSetting(path);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The bytes of the settings file, read synchronously from the content roots; asserts that it exists.</summary>
    public static byte[] DefaultLoadSetting(string path)
    {
        var relative = SettingFolderName + "/" + path;
        var shipped = VResourceModule.BundlesPathRelative + relative;
        if (VResourceModule.ContainsResourceUrl(shipped))
            relative = shipped;
        var loader = HotBytesLoader.Load(relative, LoaderMode.Sync);
        try
        {
            Debuger.Assert(loader.IsSuccess && loader.Bytes is not null, "Cannot load the settings file {0}", relative);
            return loader.Bytes!;
        }
        finally
        {
            // A released loader would be handed out again with these bytes; a reload must read the file anew.
            if (loader.RefCount == 1)
                loader.ForceDispose();
            else
                loader.Release();
        }
    }

    /// <summary>The file SettingCompiledPath (section "Vireo.Setting") combined with the path.</summary>
    public static byte[] LoadSettingFromFile(string path)
    {
        var folder = AppEngine.GetConfig("Vireo.Setting", "SettingCompiledPath") ?? "";
        return Filter(path, VResourceModule.ReadAllBytes(Path.Combine(folder, path)));
    }

    /// <summary>The built-in resource named by the settings folder and the path without its extension.</summary>
    public static byte[] LoadSettingFromResources(string path)
    {
        var name = SettingFolderName + "/" + (Path.ChangeExtension(path, null) ?? path);
        var file = BuiltInResources.FindFile(name)
            ?? throw new FileNotFoundException("Not found the settings resource " + name, name);
        return Filter(path, VResourceModule.ReadAllBytes(file));
    }

    /// <summary>The package copy of the settings file.</summary>
    public static byte[] LoadSettingFromStreamingAssets(string path) =>
        Filter(path, VResourceModule.LoadSyncFromStreamingAssets(SettingFolderName + "/" + path));

    internal static void ResetForTests()
    {
        _instance = null;
        SettingBytesFilter = null;
        CustomLoadSetting = null;
    }

    private static byte[] Filter(string path, byte[] bytes) => SettingBytesFilter is { } filter ? filter(path, bytes) : bytes;
}
