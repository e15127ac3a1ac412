using System.Collections;
using Platform.Lua;
using Platform.Timing;
using HostRoutine = Platform.Routines.Routine;
using HostWaitForEndOfFrame = Platform.Routines.WaitForEndOfFrame;
using HostWaitForSeconds = Platform.Routines.WaitForSeconds;

namespace Vireo;

/// <summary>
/// A chain of steps that run strictly one after another, even when some take frames, seconds or a worker thread.
/// Each step gets a continuation and the following step starts only when it is called; a step that can run runs
/// inside the call that reaches it (the appending call, or the continuation of the step before). Steps that
/// complete at once are run by a loop, not nested, so any number of them can follow each other.
/// <para>
/// Main thread only, except the bodies of the <c>Thread</c> steps, which run on background worker threads and hand
/// work back with <see cref="AddMainThreadCall"/>. Waiting steps run as host routines on <see cref="VAsyncManager"/>.
/// </para>
/// </summary>
[LuaExport]
public sealed class VAsync
{
    public const float DEFAULT_TIMEOUT = 20f;
    public const string WHEN_TIMEOUT = "[VAsync:When]A WHEN Timeout!!!";
    public const string KILL_TODO = "TODO: kill!";
    public const string NEXT_TWICE = "VAsync: a step called its next more than once; only the first call continued the chain.";
    public const string LUA_THREAD = "VAsync.Thread runs its work on a worker thread, where no Lua function may run; do the work in a native step, or in Then and Routine steps on the main thread.";

    private Queue<AsyncWaitNextDelegate>? _cacheCallbacks;
    private bool _canNext = true;
    private bool _running;

    private VAsync()
    {
    }

    /// <summary>Set each time a step completes with no step queued; never cleared.</summary>
    public bool IsFinished { get; private set; }

    public static VAsync Start() => new();

    public static VAsync Start(Action callback) => new VAsync().Then(callback);

    public static VAsync Start(AsyncThenDelegateEasy callback) => new VAsync().Then(callback);

    /// <summary>Calls <paramref name="callback"/>, then continues at once.</summary>
    public VAsync Then(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return WaitNext(next =>
        {
            callback();
            next();
        });
    }

    /// <summary>Calls <paramref name="thenFunc"/> with the continuation and a kill action that only logs.</summary>
    public VAsync Then(AsyncThenDelegate thenFunc)
    {
        ArgumentNullException.ThrowIfNull(thenFunc);
        return WaitNext(next => thenFunc(next, Kill));
    }

    /// <summary>Calls <paramref name="thenFunc"/> with the continuation.</summary>
    public VAsync Then(AsyncThenDelegateEasy thenFunc)
    {
        ArgumentNullException.ThrowIfNull(thenFunc);
        return WaitNext(next => thenFunc(next));
    }

    public VAsync Until(Func<bool> retBool, float timeout = DEFAULT_TIMEOUT) => When(retBool, timeout);

    /// <summary>
    /// Continues once <paramref name="retBool"/> holds (checked at the step's start, then once a frame), or with the
    /// error line <see cref="WHEN_TIMEOUT"/> once more than <paramref name="timeout"/> seconds of scaled time passed.
    /// </summary>
    public VAsync When(Func<bool> retBool, float timeout = DEFAULT_TIMEOUT)
    {
        ArgumentNullException.ThrowIfNull(retBool);
        return WaitNext(next => VAsyncManager.Require(nameof(When)).Run(WhenHolds(retBool, timeout, next)));
    }

    /// <summary>Runs <paramref name="threadCalAction"/>(done) on a worker thread; continues on the main thread after done.</summary>
    [LuaHide]
    public VAsync Thread(AsyncThreadDelegate threadCalAction)
    {
        ArgumentNullException.ThrowIfNull(threadCalAction);
        return Routine(_Thread((_, done) => threadCalAction(done), null));
    }

    /// <summary>Runs <paramref name="threadCalAction"/>(param, done) on a worker thread; continues on the main thread after done.</summary>
    [LuaHide]
    public VAsync Thread(AsyncThreadDelegateFull threadCalAction, object? param) => Routine(_Thread(threadCalAction, param));

    /// <summary>Runs <paramref name="threadCalAction"/> on a worker thread; continues on the main thread after it returned.</summary>
    [LuaHide]
    public VAsync Thread(Action threadCalAction)
    {
        ArgumentNullException.ThrowIfNull(threadCalAction);
        return Routine(_Thread((_, done) =>
        {
            threadCalAction();
            done();
        }, null));
    }

    /// <summary>Refused: a Lua function cannot run on a worker thread.</summary>
    public VAsync Thread(LuaFunction threadCalAction) => RefuseLuaThread(threadCalAction);

    /// <summary>Refused: a Lua function cannot run on a worker thread.</summary>
    public VAsync Thread(LuaFunction threadCalAction, object? param) => RefuseLuaThread(threadCalAction);

    /// <summary>
    /// The routine of a worker step, appending nothing: it starts a background thread running
    /// <paramref name="threadCalAction"/>(param, done) and ends once done was called. An exception left by the
    /// work is logged on the main thread and ends the step as done would.
    /// </summary>
    [LuaHide]
    public IEnumerator _Thread(AsyncThreadDelegateFull threadCalAction, object? param)
    {
        ArgumentNullException.ThrowIfNull(threadCalAction);
        return RunWorker(threadCalAction, param);
    }

    /// <summary>Runs <paramref name="enumtor"/> as a host routine of its own on the manager and continues when it has ended.</summary>
    public VAsync Routine(IEnumerator enumtor)
    {
        ArgumentNullException.ThrowIfNull(enumtor);
        return WaitNext(next =>
        {
            var manager = VAsyncManager.Require(nameof(Routine));
            manager.Run(AfterRoutine(manager.Run(enumtor), next));
        });
    }

    /// <summary>Continues when the running host routine <paramref name="co"/> has ended.</summary>
    public VAsync Routine(HostRoutine co)
    {
        ArgumentNullException.ThrowIfNull(co);
        return WaitNext(next => VAsyncManager.Require(nameof(Routine)).Run(AfterRoutine(co, next)));
    }

    /// <summary>Continues after <paramref name="frameCount"/> frames; at once for 0.</summary>
    public VAsync WaitForFrames(int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        return WaitNext(next => VAsyncManager.Require(nameof(WaitForFrames)).Run(AfterFrames(frameCount, next)));
    }

    /// <summary>Continues after <paramref name="time"/> seconds of scaled game time.</summary>
    public VAsync WaitForSeconds(float time) =>
        WaitNext(next => VAsyncManager.Require(nameof(WaitForSeconds)).Run(AfterWait(new HostWaitForSeconds(time), next)));

    /// <summary>Continues at the end of the current frame.</summary>
    public VAsync WaitForEndOfFrame() =>
        WaitNext(next => VAsyncManager.Require(nameof(WaitForEndOfFrame)).Run(AfterWait(HostWaitForEndOfFrame.Instance, next)));

    /// <summary>A host routine that ends once <see cref="IsFinished"/> is true, for a script or routine to wait on.</summary>
    public HostRoutine WaitFinish() => VAsyncManager.Require(nameof(WaitFinish)).Run(UntilFinished());

    /// <summary>Posts <paramref name="call"/> to run on the main thread in the manager's next update. Any thread.</summary>
    public static void AddMainThreadCall(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        VAsyncManager.Require(nameof(AddMainThreadCall)).AddCall(call);
    }

    // Appends a step: it runs now when no step is in progress (and none is waiting its turn), else it is queued.
    private VAsync WaitNext(AsyncWaitNextDelegate callback)
    {
        if (_canNext && _cacheCallbacks is not { Count: > 0 })
            Run(callback);
        else
            (_cacheCallbacks ??= new Queue<AsyncWaitNextDelegate>()).Enqueue(callback);
        return this;
    }

    // Runs steps while each completes inside its own call; a step that is still in progress ends the loop, and
    // its continuation starts the loop again when it comes.
    private void Run(AsyncWaitNextDelegate step)
    {
        var outer = _running;
        _running = true;
        try
        {
            while (true)
            {
                _canNext = false;
                step(new Continuation(this).Invoke);
                if (!_canNext || _cacheCallbacks is not { Count: > 0 } queue)
                    return;
                step = queue.Dequeue();
            }
        }
        finally
        {
            _running = outer;
        }
    }

    private void Next()
    {
        _canNext = true;
        if (_cacheCallbacks is not { Count: > 0 } queue)
            IsFinished = true;
        else if (!_running)
            Run(queue.Dequeue());
        // Else the loop running the step that just continued takes the next one when that step returns.
    }

    private static void Kill() => Log.Error(KILL_TODO);

    private static VAsync RefuseLuaThread(LuaFunction? function)
    {
        function?.Dispose();
        throw new InvalidOperationException(LUA_THREAD);
    }

    private static IEnumerator WhenHolds(Func<bool> retBool, float timeout, Action next)
    {
        var elapsed = 0f;
        while (!retBool())
        {
            elapsed += Time.deltaTime;
            if (elapsed > timeout)
            {
                Log.Error(WHEN_TIMEOUT);
                break;
            }
            yield return null;
        }
        next();
    }

    private static IEnumerator AfterRoutine(HostRoutine co, Action next)
    {
        if (!co.IsDone)
            yield return co;
        next();
    }

    private static IEnumerator AfterFrames(int frameCount, Action next)
    {
        for (var i = 0; i < frameCount; i++)
            yield return null;
        next();
    }

    private static IEnumerator AfterWait(object wait, Action next)
    {
        yield return wait;
        next();
    }

    private IEnumerator UntilFinished()
    {
        while (!IsFinished)
            yield return null;
    }

    private static IEnumerator RunWorker(AsyncThreadDelegateFull work, object? param)
    {
        var manager = VAsyncManager.Require(nameof(Thread));
        var signal = new WorkerSignal();
        var worker = new System.Threading.Thread(() =>
        {
            try
            {
                work(param, signal.Done);
            }
            catch (Exception e)
            {
                signal.Fail(e);
            }
        })
        {
            IsBackground = true,
            Name = "VAsync worker",
        };
        manager.AddThread(worker);
        worker.Start();
        while (!signal.IsDone)
            yield return null;
        manager.RemoveThread(worker);
        if (signal.Error is { } error)
            Log.Error("VAsync: a worker step failed and the chain goes on: {0}", error);
    }

    /// <summary>The continuation of one step: the first call continues the chain, later calls are logged.</summary>
    private sealed class Continuation(VAsync chain)
    {
        private bool _called;

        public void Invoke()
        {
            if (_called)
            {
                Log.Error(NEXT_TWICE);
                return;
            }
            _called = true;
            chain.Next();
        }
    }

    /// <summary>The done flag a worker sets and the main thread reads.</summary>
    private sealed class WorkerSignal
    {
        private int _done;

        public Exception? Error { get; private set; }

        public bool IsDone => Volatile.Read(ref _done) == 1;

        public void Done() => Volatile.Write(ref _done, 1);

        public void Fail(Exception e)
        {
            Error = e;
            Done();
        }
    }
}
