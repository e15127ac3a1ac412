using System.Collections;
using Platform.Routines;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Base of every loader. Loaders are made only by <see cref="AutoNew{T}"/>, shared per class and URL and counted:
/// each holder releases once; a loader whose count reaches zero waits in <see cref="UnUsesLoaders"/> and is
/// disposed by the next collection (<see cref="CheckGcCollect"/>, run by the resource module every frame) unless a
/// new <see cref="AutoNew{T}"/> revives it first. A loader's work runs as routines on the resource module's
/// component and finishes exactly once through <see cref="OnFinish"/>. Main thread only.
/// </summary>
public abstract class AbstractResourceLoader
{
    /// <summary>Seconds a released loader waits before it may be disposed.</summary>
    public const float LoaderDisposeTime = 0f;

    private static readonly Dictionary<Type, Dictionary<string, AbstractResourceLoader>> _loadersPool = [];
    private static float _lastGcTime = -1f;
    private static bool s_isQuitApplication;

    private readonly List<LoaderDelgate> _afterFinishedCallbacks = [];
    private string _desc = "";
    private bool _disposedBeforeFinish;
    private bool _isDisposed;
    private bool _retired;

    /// <summary>Released loaders and the game time of their release.</summary>
    internal static Dictionary<AbstractResourceLoader, float> UnUsesLoaders { get; } = [];

    internal static List<AbstractResourceLoader> CacheLoaderToRemoveFromUnUsed { get; } = [];

    /// <summary>Seconds of game time between collections: 1 in the editor, 5 in debug builds, 10 otherwise.</summary>
    public static float GcIntervalTime => Application.IsEditor ? 1f : Application.IsDebugBuild ? 5f : 10f;

    public object? ResultObject { get; protected set; }

    public virtual bool IsCompleted { get; protected set; }

    public virtual bool IsError { get; protected set; }

    /// <summary>Made for one holder only; never in the pool.</summary>
    public bool IsForceNew { get; private set; }

    /// <summary>Handed out again from the pool.</summary>
    public bool IsRelive { get; private set; }

    /// <summary>Released to zero and waiting for disposal.</summary>
    public bool IsReadyDisposed { get; private set; }

    /// <summary>Run when the loader is disposed.</summary>
    public Action? DisposeEvent { get; set; }

    public float InitTiming { get; private set; } = -1f;

    public float FinishTiming { get; private set; } = -1f;

    public int RefCount { get; private set; }

    public string Url { get; private set; } = "";

    /// <summary>Run with the text whenever <see cref="Desc"/> is set.</summary>
    public Action<string>? SetDescEvent { get; set; }

    public virtual object? AsyncResult => ResultObject;

    public virtual bool IsSuccess => !IsError && ResultObject is not null && !IsReadyDisposed;

    public virtual string? AsyncMessage => null;

    public virtual float Progress { get; protected set; }

    public virtual string Desc
    {
        get => _desc;
        set
        {
            _desc = value ?? "";
            SetDescEvent?.Invoke(_desc);
        }
    }

    /// <summary>Seconds from init to finish, or -1 while not finished.</summary>
    public float FinishUsedTime => IsCompleted ? FinishTiming - InitTiming : -1f;

    /// <summary>
    /// The shared loader of class <typeparamref name="T"/> for <paramref name="url"/> (a new one when there is none,
    /// or always with <paramref name="forceCreateNew"/>), with its count raised and <paramref name="callback"/> added.
    /// </summary>
    public static T AutoNew<T>(string url, LoaderDelgate? callback = null, bool forceCreateNew = false, params object?[] initArgs)
        where T : AbstractResourceLoader, new()
    {
        var pool = GetTypeDict(typeof(T));
        if (string.IsNullOrEmpty(url))
            Log.Error("[{0}:AutoNew]url为空", typeof(T).Name);
        url ??= "";
        T loader;
        var isNew = true;
        if (forceCreateNew)
        {
            loader = new T();
        }
        else if (pool.TryGetValue(url, out var shared))
        {
            loader = (T)shared;
            loader.IsRelive = true;
            isNew = false;
            if (loader.RefCount < 0)
                Log.Error("Error RefCount!");
        }
        else
        {
            loader = new T();
            pool[url] = loader;
        }
        if (isNew)
        {
            loader.IsForceNew = forceCreateNew;
            loader.InitGuarded(url, initArgs ?? []);
        }
        loader.RefCount++;
        if (UnUsesLoaders.Remove(loader))
            loader.Revive();
        loader.AddCallback(callback);
        return loader;
    }

    /// <summary>The URL dictionary of the loader class, made on first use.</summary>
    public static Dictionary<string, AbstractResourceLoader> GetTypeDict(Type type)
    {
        if (!_loadersPool.TryGetValue(type, out var dict))
            _loadersPool[type] = dict = new Dictionary<string, AbstractResourceLoader>(StringComparer.Ordinal);
        return dict;
    }

    public static int GetCount<T>() where T : AbstractResourceLoader => GetTypeDict(typeof(T)).Count;

    /// <summary>
    /// Stops sharing every loader made so far: the next load of any URL makes a new loader that reads the content
    /// again (after it was rebuilt), while holders keep theirs until they release them.
    /// </summary>
    internal static void RetireShared()
    {
        foreach (var pool in _loadersPool.Values)
        {
            foreach (var loader in pool.Values)
                loader._retired = true;
            pool.Clear();
        }
    }

    public static int GetRefCount<T>(string url) where T : AbstractResourceLoader =>
        GetTypeDict(typeof(T)).TryGetValue(url, out var loader) ? loader.RefCount : 0;

    /// <summary>Collects when never collected yet or when <see cref="GcIntervalTime"/> seconds of game time have passed.</summary>
    public static void CheckGcCollect()
    {
        if (_lastGcTime < 0f || Time.time - _lastGcTime >= GcIntervalTime)
        {
            DoGarbageCollect();
            _lastGcTime = Time.time;
        }
    }

    /// <summary>Disposes every released loader whose wait is over, the last released first.</summary>
    public static void DoGarbageCollect()
    {
        var now = Time.time;
        foreach (var (loader, releasedAt) in UnUsesLoaders)
        {
            if (now - releasedAt >= LoaderDisposeTime)
                CacheLoaderToRemoveFromUnUsed.Add(loader);
        }
        for (var i = CacheLoaderToRemoveFromUnUsed.Count - 1; i >= 0; i--)
        {
            var loader = CacheLoaderToRemoveFromUnUsed[i];
            UnUsesLoaders.Remove(loader);
            CacheLoaderToRemoveFromUnUsed.RemoveAt(i);
            loader.Dispose();
        }
        if (CacheLoaderToRemoveFromUnUsed.Count > 0)
            Log.Error("[DoGarbageCollect]CacheLoaderToRemoveFromUnUsed muse be empty!!");
    }

    /// <summary>Calls <paramref name="callback"/> at once if finished (with the result's presence), else at finish.</summary>
    public void AddCallback(LoaderDelgate? callback)
    {
        if (callback is null)
            return;
        if (IsCompleted)
        {
            if (ResultObject is null)
                Log.Warning("Null ResultAsset {0}", Url);
            Call(callback, ResultObject is not null, ResultObject);
        }
        else
        {
            _afterFinishedCallbacks.Add(callback);
        }
    }

    /// <summary>Gives up one reference; at zero the loader waits for the next collection.</summary>
    public virtual void Release()
    {
        if (IsReadyDisposed && Application.IsDebugBuild)
            Log.Warning("[{0}]Too many dipose! {1}, Count: {2}", GetType().Name, Url, RefCount);
        RefCount--;
        if (RefCount > 0)
            return;
        if (Application.IsDebugBuild)
        {
            if (RefCount < 0)
            {
                Log.Error("[{3}]RefCount< 0, {0} : {1}, NowRefCount: {2}, Will be fix to 0", GetType().Name, Url, RefCount, GetType());
                RefCount = 0;
            }
            if (UnUsesLoaders.ContainsKey(this))
                Log.Error("[{1}]UnUsesLoader exists: {0}", this, GetType());
        }
        UnUsesLoaders[this] = Time.time;
        IsReadyDisposed = true;
        OnReadyDisposed();
    }

    /// <summary><see cref="Release()"/>, then with <paramref name="gcNow"/> a collection at once.</summary>
    public virtual void Release(bool gcNow)
    {
        Release();
        if (gcNow)
            DoGarbageCollect();
    }

    /// <summary>Disposes at once, without waiting for the collection; nothing once the app is quitting.</summary>
    public virtual void ForceDispose()
    {
        if (s_isQuitApplication)
            return;
        if (RefCount != 1)
            Log.Warning("[ForceDisose]Use force dispose to dispose loader, recommend this loader RefCount == 1");
        UnUsesLoaders.Remove(this);
        Dispose();
    }

    /// <summary>Back in use after a release: no longer waiting for disposal.</summary>
    public virtual void Revive() => IsReadyDisposed = false;

    public override string ToString() => $"{GetType().Name}({Url})";

    /// <summary>Resets the base state; concrete loaders then start their routine.</summary>
    public virtual void Init(string url, params object?[] args)
    {
        InitTiming = Time.realtimeSinceStartup;
        ResultObject = null;
        IsReadyDisposed = false;
        IsCompleted = false;
        IsError = false;
        Url = url;
        Progress = 0f;
    }

    /// <summary>Finishes the load once: stores the result and calls every waiting callback in order.</summary>
    protected virtual void OnFinish(object? result)
    {
        ResultObject = result;
        var seen = IsReadyDisposed ? null : ResultObject;
        FinishTiming = Time.realtimeSinceStartup;
        Progress = 1f;
        IsError = seen is null;
        IsCompleted = true;
        var callbacks = _afterFinishedCallbacks.ToArray();
        _afterFinishedCallbacks.Clear();
        foreach (var callback in callbacks)
            Call(callback, IsSuccess, seen);
        if (IsReadyDisposed)
            Log.Trace("[BaseResourceLoader:OnFinish]时，准备Disposed {0}", Url);
        // Disposed while still loading: nobody holds it any more, so what the load produced is freed now.
        if (_disposedBeforeFinish)
            DoDispose();
    }

    /// <summary>The count reached zero.</summary>
    protected virtual void OnReadyDisposed()
    {
    }

    /// <summary>Frees the result and releases held loaders; called at disposal of a finished loader.</summary>
    protected virtual void DoDispose()
    {
    }

    /// <summary>Runs <paramref name="body"/> on the resource module; an error inside it finishes the loader with no result.</summary>
    protected Routine StartLoaderRoutine(IEnumerator body) => VResourceModule.Instance.StartRoutine(Guard(body));

    internal static void NoteApplicationQuit() => s_isQuitApplication = true;

    /// <summary>Forgets every loader and the collection clock, for a new run in the same process.</summary>
    internal static void ResetAll()
    {
        _loadersPool.Clear();
        UnUsesLoaders.Clear();
        CacheLoaderToRemoveFromUnUsed.Clear();
        _lastGcTime = -1f;
        s_isQuitApplication = false;
    }

    private void InitGuarded(string url, object?[] args)
    {
        try
        {
            Init(url, args);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[{0}]Init failed for {1}: {2}", GetType().Name, url, e.Message);
            if (!IsCompleted)
                OnFinish(null);
        }
    }

    private IEnumerator Guard(IEnumerator body)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!body.MoveNext())
                    yield break;
                current = body.Current;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("[{0}]Load failed: {1}: {2}", GetType().Name, Url, e.Message);
                if (!IsCompleted)
                    OnFinish(null);
                yield break;
            }
            yield return current;
        }
    }

    private void Dispose()
    {
        // A release after disposal lists the loader again; its children must not be released twice.
        if (_isDisposed)
            return;
        _isDisposed = true;
        DisposeEvent?.Invoke();
        if (!IsForceNew)
        {
            var pool = GetTypeDict(GetType());
            if (pool.TryGetValue(Url, out var pooled) && pooled == this)
                pool.Remove(Url);
            else if (!_retired)
                Log.Warning("[{0}:Dispose]No Url: {1}, Cur RefCount: {2}", GetType().Name, Url, RefCount);
        }
        if (IsCompleted)
            DoDispose();
        else
            _disposedBeforeFinish = true;
    }

    private void Call(LoaderDelgate callback, bool isOk, object? result)
    {
        try
        {
            callback(isOk, result);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[{0}]A completion callback of {1} failed: {2}", GetType().Name, Url, e);
        }
    }
}
