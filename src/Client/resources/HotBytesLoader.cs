/*
 * Resolves the path in CoLoad, then goes one of two ways by Mode: a direct read in ReadNow, or a
 * VWWWLoader polled each frame. Both end in OnFinish, with Bytes filled beforehand so that a
 * callback can already read it, or with null on failure. Disposal releases the web loader and
 * drops the bytes.
 */
using System.Collections;

namespace Vireo;

/// <summary>
/// The bytes of a file under the content roots (writable-data copy first). Synchronous mode reads the file inside
/// <see cref="Load"/>; asynchronous mode fetches its URL with a <see cref="VWWWLoader"/> over frames. Shared by path.
/// Main thread only.
/// </summary>
public sealed class HotBytesLoader : AbstractResourceLoader
{
    private VWWWLoader? _wwwLoader;

    public byte[]? Bytes { get; private set; }

    public LoaderMode Mode { get; private set; }

    /// <summary>The resolved path (synchronous) or URL (asynchronous).</summary>
    public string? FullUrl { get; private set; }

    /// <summary>The bytes of <paramref name="path"/>, relative to the content roots.</summary>
    public static HotBytesLoader Load(string path, LoaderMode mode, LoaderDelgate? callback = null) =>
        AutoNew<HotBytesLoader>(path, callback, false, mode);

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        // Set before the routine starts, because CoLoad chooses its way by Mode; a missing or
        // differently typed first argument means Async.
        Mode = args is [LoaderMode mode, ..] ? mode : LoaderMode.Async;
        StartLoaderRoutine(CoLoad(url));
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        _wwwLoader?.Release();
        _wwwLoader = null;
        Bytes = null;
    }

    private IEnumerator CoLoad(string path)
    {
        var sync = Mode == LoaderMode.Sync;
        // The file protocol is asked for only in asynchronous mode: the web loader takes a URL,
        // the file stream a plain path.
        var place = VResourceModule.GetResourceFullPath(path, !sync, out var fullUrl);
        FullUrl = fullUrl;
        if (place == VResourcePathPriorityType.Invalid || fullUrl is null)
        {
            if (Platform.Services.Application.IsDebugBuild)
                Log.Error("[HotBytesLoader]Error Path: {0}", path);
            OnFinish(null);
            yield break;
        }

        if (sync)
        {
            Bytes = ReadNow(path, fullUrl, place);
            OnFinish(Bytes);
            yield break;
        }

        _wwwLoader = VWWWLoader.Load(fullUrl, null);
        while (!_wwwLoader.IsCompleted)
        {
            Progress = _wwwLoader.Progress;
            yield return null;
        }
        // Success alone is not enough: a request whose bytes are null takes the error branch too.
        if (_wwwLoader.IsSuccess && _wwwLoader.ResultObject is VWebRequest { bytes: { } fetched })
        {
            Bytes = fetched;
            OnFinish(Bytes);
        }
        else
        {
            Log.Error("[HotBytesLoader]Error Load WWW: {0}", path);
            OnFinish(null);
        }
    }

    private static byte[]? ReadNow(string path, string fullPath, VResourcePathPriorityType place)
    {
        try
        {
            if (place == VResourcePathPriorityType.PersistentDataPathPriority)
                return VResourceModule.ReadAllBytes(fullPath);
            // Outside the editor the read goes through LoadSyncFromStreamingAssets, because on an
            // Android device package files come from AndroidAssets, not from a file path.
            return Platform.Services.Application.IsEditor
                ? VResourceModule.ReadAllBytes(VResourceModule.ProductPathWithoutFileProtocol + path)
                : VResourceModule.LoadSyncFromStreamingAssets(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Platform.Services.JavaBridgeException)
        {
            // A missing file also ends here, since FileNotFoundException is an IOException; the
            // null returned makes CoLoad finish without bytes.
            Log.Error("[HotBytesLoader]Cannot read {0} ({1}): {2}", path, fullPath, e.Message);
            return null;
        }
    }
}
