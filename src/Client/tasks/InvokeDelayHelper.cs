using Platform.Lua;
using Platform.Routines;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Delayed calls of Lua functions bound to the object this component sits on, and calls deferred until the
/// component is enabled. Main thread only: delays run in the routine phases, queued calls in OnEnable.
/// </summary>
[LuaExport]
public sealed class InvokeDelayHelper : Behaviour
{
    public const string OBJECT_NAME = "InvokeDelayHelper";

    private readonly List<LuaFunction> _onEnableRuns = [];

    /// <summary>Makes an "InvokeDelayHelper" object with the component, kept across scene changes.</summary>
    public static InvokeDelayHelper Create()
    {
        var host = new SceneObject(OBJECT_NAME);
        var helper = host.AddComponent<InvokeDelayHelper>();
        DontDestroyOnLoad(host);
        return helper;
    }

    public Routine InvokeDelay(float timeout, LuaFunction callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return StartRoutine(DelayRoutines.AfterSeconds(timeout, callback));
    }

    public Routine InvokeEndOfFrame(LuaFunction callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return StartRoutine(DelayRoutines.AtEndOfFrame(callback));
    }

    public void StopDelay(Routine? handle) => StopRoutine(handle);

    public void StopAllDelay() => StopAllRoutines();

    /// <summary>Calls <paramref name="func"/> now when active and enabled, else when the component is next enabled.</summary>
    public void RunWhenEnabled(LuaFunction? func)
    {
        if (isActiveAndEnabled)
        {
            if (func is null)
                return;
            try
            {
                LuaCallbacks.CallNoArgs(func);
            }
            finally
            {
                func.Dispose();
            }
            return;
        }
        if (func is not null)
            _onEnableRuns.Add(func);
    }

    /// <summary>Number of calls waiting for the component to be enabled.</summary>
    public int PendingCount => _onEnableRuns.Count;

    protected override void OnEnable()
    {
        if (_onEnableRuns.Count == 0)
            return;
        // Taken out first: a queued call may queue another, which then waits for the next enabling.
        var runs = _onEnableRuns.ToArray();
        _onEnableRuns.Clear();
        foreach (var run in runs)
        {
            try
            {
                LuaCallbacks.CallNoArgs(run);
            }
            catch (LuaException)
            {
                // Already reported through the Lua error hook; the other queued calls still run.
            }
            finally
            {
                run.Dispose();
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var run in _onEnableRuns)
            run.Dispose();
        _onEnableRuns.Clear();
    }
}
