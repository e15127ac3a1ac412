using System.Collections;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// The hidden host of step chains: their waiting steps run as host routines on it, it keeps the worker threads of
/// their worker steps, and once per frame (its update, main thread) it runs the calls any thread posted with
/// <see cref="VAsync.AddMainThreadCall"/>, in posting order; a call posted during that run waits for the next frame.
/// Made on first use on "[AsyncManager]", kept across scene changes; there is none while the application quits.
/// <para>
/// Workers are background threads, so none keeps the process alive. At quit, or when the manager is destroyed,
/// <see cref="QuitToken"/> is cancelled for the work that checks it and the manager forgets its workers.
/// </para>
/// </summary>
[LuaExport]
public sealed class VAsyncManager : VBehaviour
{
    public const string OBJECT_NAME = "[AsyncManager]";

    private static VAsyncManager? _instance;
    private static CancellationTokenSource s_quit = new();

    private readonly Lock _callsLock = new();
    private List<Action> _mainThreadCallbacks = [];
    private List<Action> _runningCallbacks = [];
    private readonly HashSet<Thread> _threads = [];

    /// <summary>The live manager, made when there is none; none while the application quits.</summary>
    public static VAsyncManager? Instance
    {
        get
        {
            if (IsApplicationQuited)
                return null;
            if (_instance is { IsDestroyed: false })
                return _instance;
            var host = SceneObject.Find(OBJECT_NAME) ?? new SceneObject(OBJECT_NAME);
            DontDestroyOnLoad(host);
            _instance = host.GetComponent<VAsyncManager>() ?? host.AddComponent<VAsyncManager>();
            return _instance;
        }
    }

    /// <summary>Cancelled when the application quits or the manager is destroyed; worker steps may check it.</summary>
    [LuaHide]
    public static CancellationToken QuitToken => s_quit.Token;

    /// <summary>Worker threads started by chain steps and not yet seen to finish.</summary>
    [LuaHide]
    public int WorkerCount => _threads.Count;

    internal static VAsyncManager Require(string what) =>
        Instance ?? throw new InvalidOperationException($"VAsync: {what} needs the chain manager, and there is none while the application quits.");

    /// <summary>Posts <paramref name="call"/> for the next run on the main thread. Any thread.</summary>
    internal void AddCall(Action call)
    {
        lock (_callsLock)
            _mainThreadCallbacks.Add(call);
    }

    internal void AddThread(Thread thread) => _threads.Add(thread);

    internal void RemoveThread(Thread thread) => _threads.Remove(thread);

    internal Routine Run(IEnumerator routine) => StartRoutine(routine);

    protected override void Awake()
    {
        if (_instance is null or { IsDestroyed: true })
            _instance = this;
        if (s_quit.IsCancellationRequested)
            s_quit = new CancellationTokenSource();
    }

    protected override void Update()
    {
        List<Action> batch;
        lock (_callsLock)
        {
            if (_mainThreadCallbacks.Count == 0)
                return;
            batch = _mainThreadCallbacks;
            _mainThreadCallbacks = _runningCallbacks;
            _runningCallbacks = batch;
        }
        try
        {
            foreach (var call in batch)
            {
                try
                {
                    call();
                }
                catch (Exception e)
                {
                    Log.Error("VAsync: a main-thread call failed: {0}", e);
                }
            }
        }
        finally
        {
            batch.Clear();
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        ForgetWorkers();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ForgetWorkers();
        if (_instance == this)
            _instance = null;
    }

    private void ForgetWorkers()
    {
        s_quit.Cancel();
        _threads.Clear();
    }

    internal static void ResetForTests()
    {
        _instance = null;
        if (s_quit.IsCancellationRequested)
            s_quit = new CancellationTokenSource();
    }
}
