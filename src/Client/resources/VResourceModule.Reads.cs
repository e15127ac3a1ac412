using System.Globalization;
using Platform.Services;

namespace Vireo;

public sealed partial class VResourceModule
{
    /// <summary>
    /// Resolves <paramref name="url"/> (relative to the content roots): the writable-data copy when it exists and
    /// that place has priority, else the package copy, else <see cref="VResourcePathPriorityType.Invalid"/> with a
    /// not-found message to the log and the error-information handler (unless <paramref name="isLog"/> is false).
    /// </summary>
    public static VResourcePathPriorityType GetResourceFullPath(string url, bool withFileProtocol, out string? fullPath, bool isLog = true)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("尝试获取一个空的资源路径！");
        url ??= "";
        var inDocuments = TryGetDocumentResourceUrl(url, withFileProtocol, out var documentUrl);
        var inApp = TryGetInAppStreamingUrl(url, withFileProtocol, out var inAppUrl);
        if (ResourcePathPriorityType == VResourcePathPriorityType.PersistentDataPathPriority && inDocuments)
        {
            if (Application.IsEditor)
                Log.Warning("[Use PersistentDataPath] {0}", documentUrl);
            fullPath = documentUrl;
            return VResourcePathPriorityType.PersistentDataPathPriority;
        }
        if (inApp)
        {
            fullPath = inAppUrl;
            return VResourcePathPriorityType.InAppPathPriority;
        }
        if (isLog)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "[Not Found] StreamingAssetsPath Url Resource: {0}", url);
            ReportNotFound(message);
            Log.Error(message);
        }
        fullPath = null;
        return VResourcePathPriorityType.Invalid;
    }

    /// <summary>The resolved full path or URL, or null when the resource is in neither place.</summary>
    public static string? GetResourceFullPath(string url, bool withFileProtocol, bool isLog = true)
    {
        GetResourceFullPath(url, withFileProtocol, out var fullPath, isLog);
        return fullPath;
    }

    /// <summary>Whether the resource resolves (without protocol, without logging).</summary>
    public static bool ContainsResourceUrl(string url) =>
        GetResourceFullPath(url, false, out _, false) != VResourcePathPriorityType.Invalid;

    /// <summary>The writable-data URL of the resource; true when that file exists.</summary>
    public static bool TryGetDocumentResourceUrl(string url, bool withFileProtocol, out string fullUrl)
    {
        fullUrl = (withFileProtocol ? DocumentResourcesPath : DocumentResourcesPathWithoutFileProtocol) + url;
        return File.Exists(DocumentResourcesPathWithoutFileProtocol + url);
    }

    /// <summary>The package URL of the resource; true when the package holds it.</summary>
    public static bool TryGetInAppStreamingUrl(string url, bool withFileProtocol, out string fullUrl)
    {
        fullUrl = (withFileProtocol ? ProductPathWithProtocol : ProductPathWithoutFileProtocol) + url;
        if (IsAndroidDevice)
            return AndroidAssets.IsAssetExists(url);
        var file = ProductPathWithoutFileProtocol + url;
        var exists = File.Exists(file);
        if (Application.IsEditor)
            CheckLetterCase(file);
        return exists;
    }

    /// <summary>The format text plus the bundle extension, formatted with the arguments.</summary>
    public static string GetAssetBundlePath(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format + AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt), args);

    public static string GetAppDataPath() => ApplicationPaths.PersistentDataPath;

    public static bool IsStreamingAssetsExists(string path) =>
        IsAndroidDevice ? AndroidAssets.IsAssetExists(path) : File.Exists(ProductPathWithoutFileProtocol + path);

    /// <summary>The bytes of the package file.</summary>
    /// <exception cref="FileNotFoundException">"Not exist StreamingAssets path: " and the path.</exception>
    public static byte[] LoadSyncFromStreamingAssets(string path)
    {
        if (!IsStreamingAssetsExists(path))
        {
            var message = "Not exist StreamingAssets path: " + path;
            ReportNotFound(message);
            throw new FileNotFoundException(message, path);
        }
        return IsAndroidDevice ? AndroidAssets.GetAssetBytes(path) : ReadAllBytes(ProductPathWithoutFileProtocol + path);
    }

    public static bool IsPersistentDataExist(string path) => InsideDataFolder(path) is { } full && File.Exists(full);

    /// <summary>The bytes of the writable-data file.</summary>
    /// <exception cref="FileNotFoundException">"Not exist PersistentData path: " and the path (also for a path that leads out of the folder).</exception>
    public static byte[] LoadSyncFromPersistentDataPath(string path)
    {
        if (InsideDataFolder(path) is not { } full || !File.Exists(full))
            throw new FileNotFoundException("Not exist PersistentData path: " + path, path);
        return ReadAllBytes(full);
    }

    // A path that steps out of the writable-data folder, also through a link, names no file of it.
    private static string? InsideDataFolder(string path)
    {
        if (Ext.DataFolderPath.TryResolve(path, out var full, out var problem))
            return full;
        Log.Error("VResourceModule: " + problem);
        return null;
    }

    /// <summary>The whole file, read while others may read and write it.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The local path of a "file://" URL (the Windows form keeps its drive letter).</summary>
    internal static string LocalPathOf(string fileUrl)
    {
        var path = fileUrl.StartsWith(FileProtocol, StringComparison.Ordinal) ? fileUrl[FileProtocol.Length..] : fileUrl["file://".Length..];
        return path.Length > 2 && path[0] == '/' && path[2] == ':' ? path[1..] : path;
    }

    // Windows finds a file whatever the case of its name; a phone does not.
    private static void CheckLetterCase(string file)
    {
        var folder = Path.GetDirectoryName(file);
        var name = Path.GetFileName(file);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        foreach (var entry in Directory.EnumerateFiles(folder))
        {
            var entryName = Path.GetFileName(entry);
            if (string.Equals(entryName, name, StringComparison.OrdinalIgnoreCase) && !string.Equals(entryName, name, StringComparison.Ordinal))
            {
                Log.Error("[大小写敏感]发现一个资源 {0}，大小写出现问题，在Windows可以读取，手机不行，请改表修改！", file);
                return;
            }
        }
    }
}
