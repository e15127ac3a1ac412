using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// The URL fetch loader: a shared GET of a URL; its result is the finished <see cref="VWebRequest"/>.
/// At most <see cref="MAX_WWW_COUNT"/> fetches are in flight (one with <see cref="VResourceModule.LoadByQueue"/>);
/// the rest wait on a stack, the last made starting first. The monitor and fetch routines run on the resource
/// module's component and poll the request once per frame. Main thread only.
/// </summary>
public sealed class VWWWLoader : AbstractResourceLoader
{
    public const int MAX_WWW_COUNT = 15;

    /// <summary>Loaders waiting to start; the loader pushed last starts first.</summary>
    internal static Stack<VWWWLoader> WWWLoadersStack { get; } = new();

    /// <summary>The running monitor routine, or null.</summary>
    public static Routine? CachedWWWLoaderMonitorRoutine { get; private set; }

    /// <summary>Fetches in flight.</summary>
    public static int WWWLoadingCount { get; private set; }

    /// <summary>Run with the URL after every successful fetch.</summary>
    public static Action<string>? WWWFinishCallback { get; set; }

    /// <summary>Game time at send.</summary>
    public float BeginLoadTime { get; private set; }

    /// <summary>Game time at finish.</summary>
    public float FinishLoadTime { get; private set; }

    /// <summary>The request; null after disposal.</summary>
    public VWebRequest? Www { get; private set; }

    /// <summary>Bytes downloaded so far.</summary>
    public ulong Size => Www?.downloadedBytes ?? 0;

    /// <summary>Bytes per second once completed, 0 before.</summary>
    public float LoadSpeed => IsCompleted && FinishLoadTime > BeginLoadTime ? Size / (FinishLoadTime - BeginLoadTime) : 0f;

    internal static VWWWLoader Load(string url, LoaderDelgate? callback) => AutoNew<VWWWLoader>(url, callback);

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        WWWLoadersStack.Push(this);
        if (CachedWWWLoaderMonitorRoutine is null || CachedWWWLoaderMonitorRoutine.IsDone)
            CachedWWWLoaderMonitorRoutine = VResourceModule.Instance.StartRoutine(Monitor());
    }

    protected override void OnFinish(object? result)
    {
        FinishLoadTime = Time.time;
        base.OnFinish(result);
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        Www?.Dispose();
        Www = null;
    }

    /// <summary>Forgets the waiting loaders and counters, for a new run in the same process.</summary>
    internal static void ResetQueue()
    {
        WWWLoadersStack.Clear();
        CachedWWWLoaderMonitorRoutine = null;
        WWWLoadingCount = 0;
    }

    private static IEnumerator Monitor()
    {
        yield return null;
        while (WWWLoadersStack.Count > 0)
        {
            while (WWWLoadingCount >= (VResourceModule.LoadByQueue ? 1 : MAX_WWW_COUNT))
                yield return null;
            var loader = WWWLoadersStack.Pop();
            loader.StartLoaderRoutine(loader.CoLoad(loader.Url));
        }
        CachedWWWLoaderMonitorRoutine = null;
    }

    private IEnumerator CoLoad(string url)
    {
        VResourceModule.LogRequest("WWW", url);
        var startTime = Time.realtimeSinceStartup;
        var request = new VWebRequest(url);
        Www = request;
        BeginLoadTime = Time.time;
        WWWLoadingCount++;
        request.SendWebRequest();
        while (!request.isDone)
        {
            Progress = request.downloadProgress;
            yield return null;
        }
        WWWLoadingCount--;
        Progress = 1f;

        if (IsReadyDisposed)
        {
            Log.Error("[VWWWLoader]Too early release: {0}", url);
            OnFinish(null);
            yield break;
        }
        if (request.error.Length == 0)
        {
            VResourceModule.LogLoadTime("WWW", url, startTime);
            WWWFinishCallback?.Invoke(url);
            Desc = string.Format(CultureInfo.InvariantCulture, "{0}K", request.downloadedBytes / 1024f);
            OnFinish(request);
            yield break;
        }
        if (url.StartsWith(VResourceModule.FileProtocol, StringComparison.Ordinal))
        {
            var path = VResourceModule.LocalPathOf(url);
            Log.Error("File {0} Exist State: {1}", path, File.Exists(path));
        }
        Log.Error("[VWWWLoader:Error]{0} {1}", request.error, url);
        OnFinish(null);
    }
}
