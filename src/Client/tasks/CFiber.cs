using System.Collections;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Steps resumable tasks from its per-frame update: once a frame at <see cref="TimeScale"/> 1, that many passes a
/// frame above 1 (rounded half to even), and only every (1 / scale)-th frame below 1. A pass admits the tasks made
/// since the last pass (in the order they were made), steps every admitted task that is not suspended (in
/// admission order), then removes the tasks that ended or were killed. What a task yields decides when it runs
/// again: null or any plain value, at the next pass; a host wait, once the host routine runner has waited it out;
/// a <see cref="CFiberBase"/>, once that wait's own routine has ended.
/// <para>Main thread only. The one instance lives on "CFiber", made on first read of <see cref="Instance"/>, kept across scene changes.</para>
/// </summary>
[LuaExport]
public sealed partial class CFiber : Behaviour
{
    public const string OBJECT_NAME = "CFiber";

    private static CFiber? s_instance;
    private static int s_idGen;

    private readonly List<CTaskWrapper> _order = [];
    private float _timeScale = 1f;
    private bool _removedAny;

    /// <summary>The live scheduler; made (with its object) when there is none.</summary>
    public static CFiber Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false })
                return s_instance;
            var host = new SceneObject(OBJECT_NAME);
            var fiber = host.AddComponent<CFiber>();
            DontDestroyOnLoad(host);
            s_instance = fiber;
            return fiber;
        }
    }

    /// <summary>The id the next task receives; class-wide, so it keeps counting across schedulers.</summary>
    public static int IdGen => s_idGen;

    [LuaHide]
    public Queue<CTaskWrapper> AddQueue { get; } = new();

    [LuaHide]
    public Queue<CTaskWrapper> DeleteQueue { get; } = new();

    [LuaHide]
    public Dictionary<int, CTaskWrapper> Tasks { get; } = [];

    /// <summary>Per-frame updates of this scheduler.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Speed factor of the passes; greater than 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(TimeScale), value, "CFiber.TimeScale must be a finite number greater than 0.");
            _timeScale = value;
        }
    }

    /// <summary>Starts <paramref name="taskFunc"/> and returns its id; see <see cref="NewTask"/>.</summary>
    public int PlayTask(IEnumerator taskFunc) => NewTask(taskFunc).TaskId;

    /// <summary>
    /// Makes the task's wrapper and runs its first step inside this call; it is admitted at the next pass. An error
    /// of that first step reaches the caller and the task is not queued.
    /// </summary>
    [LuaHide]
    public CTaskWrapper NewTask(IEnumerator taskFunc)
    {
        ArgumentNullException.ThrowIfNull(taskFunc);
        var wrapper = new CTaskWrapper(this, s_idGen++, taskFunc);
        wrapper.UpdateMove();
        AddQueue.Enqueue(wrapper);
        return wrapper;
    }

    /// <summary>Stops the task: it is not stepped again and is removed at the end of the pass.</summary>
    /// <exception cref="KeyNotFoundException">No task has that id (never issued, or already removed).</exception>
    public bool KillTask(int id)
    {
        var wrapper = Find(id) ?? throw new KeyNotFoundException($"CFiber has no task {id}.");
        wrapper.Suspend = true;
        wrapper.Killed = true;
        DeleteQueue.Enqueue(wrapper);
        return true;
    }

    /// <summary>Suspends the task until <see cref="ResumeTask"/>; false for an unknown id.</summary>
    public bool PauseTask(int id) => SetSuspend(id, true);

    /// <summary>Lets a paused task run again; false for an unknown id.</summary>
    public bool ResumeTask(int id) => SetSuspend(id, false);

    protected override void Awake()
    {
        if (s_instance is null or { IsDestroyed: true })
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void Update()
    {
        UpdateCount++;
        Debuger.Assert(_timeScale > 0f, "CFiber.TimeScale must be greater than 0, not {0}", _timeScale);
        var passes = 1;
        if (_timeScale > 1f)
        {
            passes = (int)Math.Round(_timeScale, MidpointRounding.ToEven);
        }
        else if (_timeScale < 1f)
        {
            var every = Math.Round(1.0 / _timeScale, MidpointRounding.ToEven);
            if (UpdateCount % every != 0)
                return;
        }
        for (var i = 0; i < passes; i++)
            RunPass();
    }

    private void RunPass()
    {
        while (AddQueue.TryDequeue(out var added))
        {
            if (Tasks.TryAdd(added.TaskId, added))
                _order.Add(added);
        }
        // Tasks made during the walk wait in AddQueue, so the list does not change under it.
        var count = _order.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _order[i];
            if (task.Suspend || task.Killed)
                continue;
            try
            {
                task.UpdateMove();
            }
            catch (Exception e)
            {
                Log.Error("CFiber: task {0} failed and is removed: {1}", task.TaskId, e);
                task.Killed = true;
                DeleteQueue.Enqueue(task);
            }
        }
        while (DeleteQueue.TryDequeue(out var deleted))
        {
            if (Tasks.Remove(deleted.TaskId))
            {
                deleted.Removed = true;
                _removedAny = true;
                // A killed routine's finally blocks run, and a Lua task's table is released, now.
                (deleted.TaskFunc as IDisposable)?.Dispose();
            }
        }
        if (_removedAny)
        {
            _order.RemoveAll(static t => t.Removed);
            _removedAny = false;
        }
    }

    private CTaskWrapper? Find(int id)
    {
        if (Tasks.TryGetValue(id, out var wrapper))
            return wrapper;
        foreach (var waiting in AddQueue)
        {
            if (waiting.TaskId == id)
                return waiting;
        }
        return null;
    }

    private bool SetSuspend(int id, bool suspend)
    {
        if (Find(id) is not { Killed: false } wrapper)
            return false;
        wrapper.Suspend = suspend;
        return true;
    }

    /// <summary>Forgets the live scheduler and starts the ids at 0, for a test that starts another run.</summary>
    internal static void ResetForTests()
    {
        s_instance = null;
        s_idGen = 0;
    }
}
