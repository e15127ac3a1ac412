using System.Collections;
using Platform.Content;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Opens a bundle from its stored bytes: the optional <see cref="BundleBytesFilter"/>, then the content cipher
/// (<see cref="AES.Decrypt(byte[])"/>; bytes that do not decipher are used as they are), then the platform's open,
/// at once (<see cref="CAssetBundleParserMode.Sync"/>) or on a worker thread polled each frame by a routine on the
/// resource module. Damaged bytes finish with no bundle and an error naming the bundle. Main thread only.
/// </summary>
public sealed class VAssetBundleParser
{
    private const float ASYNC_WARNING_SECONDS = 5f;

    private static int _autoPriority = 1;

    private AssetBundleCreateRequest? _request;
    private readonly float _startTime;

    public VAssetBundleParser(string relativePath, byte[] bytes, Action<AssetBundle?>? callback = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        RelativePath = relativePath ?? "";
        Callback = callback;
        _startTime = Time.realtimeSinceStartup;
        if (BundleBytesFilter is { } filter)
            bytes = filter(RelativePath, bytes);
        var plain = AES.Decrypt(bytes);
        switch (Mode)
        {
            case CAssetBundleParserMode.Sync:
                Finish(OpenNow(plain));
                break;
            case CAssetBundleParserMode.Async:
                // Counted for the order of asynchronous opens; the platform opens them on the thread pool.
                Priority = _autoPriority++;
                _request = AssetBundle.LoadFromMemoryAsync(plain, RelativePath);
                VResourceModule.Instance.StartRoutine(WaitForRequest(_request));
                break;
            default:
                throw new InvalidOperationException("Error CAssetBundleParserMode: " + Mode);
        }
    }

    /// <summary>How bundles are opened; <see cref="CAssetBundleParserMode.Sync"/> by default.</summary>
    public static CAssetBundleParserMode Mode { get; set; } = CAssetBundleParserMode.Sync;

    /// <summary>Changes stored bytes before deciphering (relative path, bytes) → bytes; null leaves them.</summary>
    public static Func<string, byte[], byte[]>? BundleBytesFilter { get; set; }

    public string RelativePath { get; }

    public Action<AssetBundle?>? Callback { get; set; }

    public bool IsFinished { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool UnloadAllAssets { get; private set; }

    public AssetBundle? Bundle { get; private set; }

    /// <summary>Order of this asynchronous open among all; 0 for synchronous opens.</summary>
    public int Priority { get; private set; }

    public float Progress => IsFinished ? 1f : _request?.progress ?? 0f;

    /// <summary>Unloads the bundle (with its loaded assets when <paramref name="unloadAllAssets"/>) and marks the parser disposed.</summary>
    public void Dispose(bool unloadAllAssets)
    {
        UnloadAllAssets = unloadAllAssets;
        Bundle?.Unload(unloadAllAssets);
        IsDisposed = true;
    }

    internal static void ResetPriority() => _autoPriority = 1;

    private AssetBundle? OpenNow(byte[] plain)
    {
        try
        {
            return AssetBundle.LoadFromMemory(plain, RelativePath);
        }
        catch (AssetBundleException e)
        {
            Log.Error("[VAssetBundleParser]Cannot open the bundle {0}: {1}", RelativePath, e.Message);
            return null;
        }
    }

    private IEnumerator WaitForRequest(AssetBundleCreateRequest request)
    {
        // At least one frame, however fast the worker is: an asynchronous open never finishes inside the call.
        do
            yield return null;
        while (!request.isDone);
        var seconds = Time.realtimeSinceStartup - _startTime;
        if (Application.IsEditor && seconds > ASYNC_WARNING_SECONDS)
            Log.Warning("[CAssetBundlerParser]{0} 解压/读取Asset太久了! 花了{1}秒, 超过 {2}秒", RelativePath, seconds, ASYNC_WARNING_SECONDS);
        if (request.error is { } error)
            Log.Error("[VAssetBundleParser]Cannot open the bundle {0}: {1}", RelativePath, error);
        Finish(request.assetBundle);
    }

    private void Finish(AssetBundle? bundle)
    {
        IsFinished = true;
        Bundle = bundle;
        if (IsDisposed)
            bundle?.Unload(UnloadAllAssets);
        else
            Callback?.Invoke(bundle);
        if (Application.IsEditor && Application.IsDebugBuild)
        {
            var seconds = Time.realtimeSinceStartup - _startTime;
            var limit = Mode == CAssetBundleParserMode.Async ? 1f : 0.3f;
            if (seconds > limit)
                Log.Warning("[VAssetBundleParser] Parse Too long time: {0},  used time: {1}", RelativePath, seconds);
        }
    }
}
