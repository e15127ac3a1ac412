using System.Collections;
using Platform.Content;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;
using Vireo.UI;

namespace Vireo;

/// <summary>
/// Loads a scene's content bundle (phase 1 of the progress), opens the scene additively at once or over frames by
/// mode (phase 2), makes it the active scene and releases the loader of the scene loaded before. Every call makes a
/// new loader. <see cref="UnloadPreScene"/> unloads every scene but the active one. Main thread only.
/// </summary>
[LuaExport]
public sealed class SceneLoader : AbstractResourceLoader
{
    private static readonly List<SceneOperation> s_asyncOperations = [];
    private static Routine? s_unloadProgressRoutine;

    private AssetFileLoader? _assetFileBridge;
    private LoaderMode _mode;
    private Action<int, float>? _callbackProgress;
    private string _url = "";
    private string _sceneName = "";
    private string _loadedSceneName = "";

    /// <summary>The scene loader that completed last.</summary>
    [LuaHide]
    public static SceneLoader? preSceneLoader { get; private set; }

    /// <summary>The scene unloads in progress.</summary>
    [LuaHide]
    public static IReadOnlyList<SceneOperation> asyncOperations => s_asyncOperations;

    public override float Progress
    {
        get => _assetFileBridge?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    /// <summary>The file name of the URL without extension: the scene opened.</summary>
    public string SceneName => _sceneName;

    /// <summary>
    /// Loads the scene bundle at <paramref name="url"/> and opens the scene named like its file; <paramref name="callback"/>
    /// hears whether it opened, <paramref name="callbackProgress"/> hears (phase, progress) each frame.
    /// </summary>
    public static SceneLoader Load(string url, Action<bool>? callback = null, Action<int, float>? callbackProgress = null, LoaderMode mode = LoaderMode.Async)
    {
        LoaderDelgate? wrapped = callback is null ? null : (isOk, _) => callback(isOk);
        return AutoNew<SceneLoader>(url, wrapped, true, mode, callbackProgress);
    }

    public static string GetNowActiveSceneName() => SceneManager.GetActiveScene().Name;

    /// <summary>Unloads every loaded scene but the active one, closing their windows; then collects the released loaders.</summary>
    public static void UnloadPreScene()
    {
        if (s_unloadProgressRoutine is { IsDone: false } running)
            VResourceModule.Instance.StopRoutine(running);
        var active = SceneManager.GetActiveScene();
        var others = new List<Scene>();
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene != active)
                others.Add(scene);
        }
        foreach (var scene in others)
        {
            s_asyncOperations.Add(SceneManager.UnloadSceneAsync(scene));
            UIModule.Instance.CloseAllWindow(scene.Name);
        }
        s_unloadProgressRoutine = VResourceModule.Instance.StartRoutine(WaitForUnloads());
    }

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        _mode = args is [LoaderMode mode, ..] ? mode : LoaderMode.Async;
        _callbackProgress = args is [_, Action<int, float> progress, ..] ? progress : null;
        _url = url;
        _sceneName = Path.GetFileNameWithoutExtension(url);
        StartLoaderRoutine(CoLoad());
    }

    protected override void OnReadyDisposed()
    {
        base.OnReadyDisposed();
        // Released by its holder: the next scene load must not release it a second time.
        if (preSceneLoader == this)
            preSceneLoader = null;
        _assetFileBridge?.ForceDispose();
        _assetFileBridge = null;
    }

    internal static void ResetForTests()
    {
        preSceneLoader = null;
        s_asyncOperations.Clear();
        s_unloadProgressRoutine = null;
    }

    private IEnumerator CoLoad()
    {
        var bridge = _assetFileBridge = AssetFileLoader.Load(_url, static (_, _) => { }, _mode);
        while (!bridge.IsCompleted)
        {
            Report(1, bridge.Progress);
            yield return null;
        }
        Report(1, 1f);
        if (!bridge.IsSuccess)
        {
            Log.Error("[SceneLoader]Load SceneLoader Failed(Error) when Finished: {0}", _url);
            ReleaseBridge();
            OnFinish(null);
            yield break;
        }
        Debuger.Assert(bridge.ResultObject is not null, "[SceneLoader]No asset for {0}", _url);
        _loadedSceneName = _sceneName;
        if (SceneManager.SceneBuilder is null)
            ContentScenes.InstallFromLoadedBundles();

        string? failure = null;
        if (_mode == LoaderMode.Sync)
        {
            failure = OpenNow();
        }
        else
        {
            var operation = SceneManager.LoadSceneAsync(_loadedSceneName, LoadSceneMode.Additive);
            while (!operation.isDone)
            {
                Report(2, operation.progress);
                yield return null;
            }
            failure = operation.error;
        }
        if (failure is not null || SceneManager.GetSceneByName(_loadedSceneName) is not { } scene)
        {
            Log.Error("[SceneLoader]Cannot open the scene {0} of {1}: {2}", _loadedSceneName, _url, failure ?? "it did not load");
            ReleaseBridge();
            OnFinish(null);
            yield break;
        }
        Report(2, 1f);
        SceneManager.SetActiveScene(scene);
        OnFinish(bridge);
        preSceneLoader?.Release();
        preSceneLoader = this;
    }

    private string? OpenNow()
    {
        try
        {
            SceneManager.LoadScene(_loadedSceneName, LoadSceneMode.Additive);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or AssetBundleException)
        {
            return e.Message;
        }
    }

    private void Report(int phase, float progress) => _callbackProgress?.Invoke(phase, progress);

    private void ReleaseBridge()
    {
        _assetFileBridge?.Release();
        _assetFileBridge = null;
    }

    private static IEnumerator WaitForUnloads()
    {
        foreach (var operation in s_asyncOperations.ToArray())
        {
            while (!operation.isDone)
                yield return null;
        }
        VResourceModule.Collect();
        s_asyncOperations.Clear();
        s_unloadProgressRoutine = null;
    }
}
