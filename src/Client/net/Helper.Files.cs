using System.Security.Cryptography;
using System.Text;
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

public static partial class Helper
{
    private const string EDITOR_FOLDER = "BundleResources";
    private static readonly UTF8Encoding s_utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>HMAC-SHA256 of the message's UTF-8 bytes under the key's, as 64 lower-case hexadecimal characters.</summary>
    public static string HmacSHA256(string message, string key)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(key);
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(message)));
    }

    /// <summary>One whole gzip member of the text's UTF-8 bytes (no byte-order mark), also for an empty text.</summary>
    public static byte[] ZlibZipData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ZlibData.Gzip(s_utf8NoBom.GetBytes(text));
    }

    /// <summary>The asset at <paramref name="path"/>, loaded synchronously through the resource module; none when it fails.</summary>
    public static object? LoadBundle(string path) => VResourceModule.LoadBundle(path).ResultObject;

    /// <summary>Starts an asynchronous load; the callback later receives (success flag, loaded object).</summary>
    public static AssetFileLoader LoadBundleAsync(string path, LuaFunction? callback) =>
        VResourceModule.LoadBundleAsync(path, callback is null ? null : (isOk, result) => callback.Call(isOk, result));

    /// <summary>The file's bytes from the writable-data copy first, else the package copy; none when missing or refused.</summary>
    public static byte[]? LoadBytes(string name)
    {
        if (name is not null && name.EndsWith("track", StringComparison.Ordinal))
            name = VResourceModule.BundlesPathRelative + name.ToLowerInvariant();
        return FindFile(name, nameof(LoadBytes)) is { } path ? ReadOrNull(path, nameof(LoadBytes)) : null;
    }

    /// <summary>The file's UTF-8 text, writable-data copy first; "" when missing or refused.</summary>
    public static string LoadText(string name)
    {
        var bytes = FindFile(name, nameof(LoadText)) is { } path ? ReadOrNull(path, nameof(LoadText)) : null;
        return bytes is null ? "" : s_utf8NoBom.GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes);
    }

    /// <summary>Writes the text as UTF-8 into the writable-data folder, replacing the file; false when refused or failed.</summary>
    public static bool SaveText(string name, string text)
    {
        if (!ScriptFilePath.TryResolve(ApplicationPaths.PersistentDataPath, name, out string path, out string refusal))
        {
            Log.Error("Helper.SaveText failed:" + refusal + "; nothing was written");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text ?? "", s_utf8NoBom);
            return true;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Log.Error("Helper.SaveText failed:" + failed.Message);
            return false;
        }
    }

    private static string? FindFile(string? name, string operation)
    {
        var folders = new List<string>(3);
        if (Application.IsEditor)
            folders.Add(Path.Combine(ApplicationPaths.DataPath, EDITOR_FOLDER));
        folders.Add(ApplicationPaths.PersistentDataPath);
        folders.Add(ApplicationPaths.StreamingAssetsPath);
        foreach (string folder in folders)
        {
            if (!ScriptFilePath.TryResolve(folder, name, out string path, out string refusal))
            {
                Log.Error($"Helper.{operation} refused: {refusal}");
                return null;
            }
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private static byte[]? ReadOrNull(string path, string operation)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Helper.{operation} failed:{failed.Message}");
            return null;
        }
    }
}
