/*
 * Turns a URL into a texture on the raw image of the same object, with the cache file as the one
 * source it is shown from. The url setter or OnEnable starts LoadImage, which downloads only when
 * the cache file is absent and then hands that file to LoadLocalImage to read, decode and assign.
 * The setter and OnEnable share _url and asyncImage, so an address set while the component is
 * disabled waits there. A failed download, write, read or decode ends in a logged warning and
 * leaves the image as it was.
 */
using System.Collections;
using System.IO.Hashing;
using System.Text;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.UI;
using Vireo;

namespace Ext;

/// <summary>
/// Shows a remote picture on the raw image of its object, through a file cache in the writable-data
/// folder. Main thread: setting <see cref="url"/> starts a load now when the component is active and
/// enabled, otherwise at its next enable. The download and the file read run off the main thread and
/// are looked at once per frame.
/// </summary>
[LuaExport]
public class LoadUrlPic : Behaviour
{
    public const string CACHE_FOLDER = "ImageCache";

    private string? _url;

    /// <summary>A load is waiting for the component to be enabled.</summary>
    public bool asyncImage { get; private set; }

    /// <summary>The cache folder "ImageCache" inside the writable-data folder.</summary>
    public string path => Path.Combine(ApplicationPaths.PersistentDataPath, CACHE_FOLDER);

    public string? url
    {
        get => _url;
        set
        {
            // Null or empty is ignored: the shown picture, the stored address and a waiting load
            // stay as they are.
            if (string.IsNullOrEmpty(value))
                return;
            // While the component is disabled only the latest address counts: setting A and then B
            // loads just B at the next enable.
            _url = value;
            if (isActiveAndEnabled)
                StartRoutine(LoadImage(value));
            else
                asyncImage = true;
        }
    }

    /// <summary>The cache file of a URL: a stable 32-bit hash of its text, in decimal.</summary>
    internal string CacheFileOf(string address) =>
        Path.Combine(path, Crc32.HashToUInt32(Encoding.UTF8.GetBytes(address)).ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Awake()
    {
        try
        {
            // A failure here is only logged, because WriteCacheAsync tries to make the folder
            // again before it writes.
            Directory.CreateDirectory(path);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LoadUrlPic: the cache folder {path} could not be made: {failed.Message}");
        }
    }

    protected override void OnEnable()
    {
        if (!asyncImage || _url is null)
            return;
        // Cleared before the start, so a later disable and enable does not load the same address
        // again.
        asyncImage = false;
        StartRoutine(LoadImage(_url));
    }

    private IEnumerator LoadImage(string address)
    {
        string file = CacheFileOf(address);
        // The file name depends only on the address, so an existing file is used without asking
        // the server.
        if (!File.Exists(file))
        {
            Log.Info("downloading new image:" + file);
            var download = HttpRequests.SendAsync(HttpRequests.Standard, () => new HttpRequestMessage(HttpMethod.Get, address), Timeout.InfiniteTimeSpan);
            while (!download.IsCompleted)
                yield return null;
            var outcome = download.GetAwaiter().GetResult();
            if (!outcome.Succeeded)
            {
                Log.Warning("DownloadImage:" + outcome.Error);
                yield break;
            }
            Log.Info("完成");
            var write = WriteCacheAsync(file, outcome.Body);
            while (!write.IsCompleted)
                yield return null;
            // Null means the file was written. Otherwise nothing is shown, even though the bytes
            // arrived, since display reads from the file.
            if (write.GetAwaiter().GetResult() is { } writeError)
            {
                Log.Warning("DownloadImage:" + writeError);
                yield break;
            }
        }
        yield return LoadLocalImage(file);
    }

    private IEnumerator LoadLocalImage(string file)
    {
        // The URI form serves the log line only; the read uses the plain path.
        string fileUrl = new Uri(file).AbsoluteUri;
        Log.Info("LoadLocalImage:" + fileUrl);
        var read = ReadCacheAsync(file);
        while (!read.IsCompleted)
            yield return null;
        var (bytes, error, missing) = read.GetAwaiter().GetResult();
        Texture2D? texture = null;
        if (bytes is not null)
        {
            try
            {
                texture = Texture2D.Decode(bytes, _url ?? file);
            }
            catch (InvalidDataException bad)
            {
                // Undecodable bytes join the read-failure path: texture stays null and missing
                // stays false, so no 404 line follows.
                error = bad.Message;
            }
        }
        if (texture is null)
        {
            Log.Warning("LoadLocalImage:" + error);
            if (missing)
                Log.Warning("LoadLocalImage: file 404");
            yield break;
        }
        if (GetComponent<RawImage>() is { } image)
            image.texture = texture;
        else
            Log.Warning($"LoadUrlPic on '{Name}': the object has no raw image to show {_url}");
    }

    private static async Task<string?> WriteCacheAsync(string file, byte[] body)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            await File.WriteAllBytesAsync(file, body).ConfigureAwait(false);
            return null;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            // Returned rather than thrown, so LoadImage gets a text to log instead of an exception
            // inside the routine.
            return failed.Message;
        }
    }

    private static async Task<(byte[]? Bytes, string Error, bool Missing)> ReadCacheAsync(string file)
    {
        try
        {
            return (await File.ReadAllBytesAsync(file).ConfigureAwait(false), "", false);
        }
        catch (Exception failed) when (failed is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both types derive from IOException, so this catch must stay ahead of the broader one
            // for missing to be reported.
            return (null, failed.Message, true);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return (null, failed.Message, false);
        }
    }
}
