using Platform.Lua;
using Platform.Routines;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Delayed calls of Lua functions for the scripts: after seconds of scaled game time or at the end of the frame,
/// on the manager or bound to a target object (through its <see cref="Dalay"/>), so that they die with it.
/// The "DelayManager" object is made at application start by <see cref="OnInit"/> and survives scene changes.
/// Main thread only; callbacks run in the routine phases of the frame.
/// </summary>
[LuaExport]
public sealed class DelayManager : Behaviour
{
    public const string OBJECT_NAME = "DelayManager";

    public static DelayManager? Instance { get; private set; }

    /// <summary>Makes the "DelayManager" object with its component unless a live one is registered.</summary>
    public static void OnInit()
    {
        if (Instance is { IsDestroyed: false })
            return;
        var host = new SceneObject(OBJECT_NAME);
        Instance = host.AddComponent<DelayManager>();
        DontDestroyOnLoad(host);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds, on the manager or on <paramref name="target"/>.</summary>
    public Routine WaitForSeconds(float time, LuaFunction callback, SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return RunnerFor(target).StartRoutine(DelayRoutines.AfterSeconds(time, callback));
    }

    /// <summary>Calls <paramref name="callback"/> at the end of the current frame, on the manager or on <paramref name="target"/>.</summary>
    public Routine WaitForEndOfFrame(LuaFunction callback, SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return RunnerFor(target).StartRoutine(DelayRoutines.AtEndOfFrame(callback));
    }

    /// <summary>Stops one delay: on the manager without a target, else on the target's runner if it has one.</summary>
    public void Stop(Routine? handle, SceneObject? target = null)
    {
        if (target is null)
            StopRoutine(handle);
        else if (ExistingRunner(target) is { } runner)
            runner.StopRoutine(handle);
    }

    /// <summary>Stops every delay of the manager, or of the target's runner if it has one.</summary>
    public void StopAll(SceneObject? target = null)
    {
        if (target is null)
            StopAllRoutines();
        else
            ExistingRunner(target)?.StopAllRoutines();
    }

    protected override void Awake()
    {
        if (Instance is null or { IsDestroyed: true })
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Behaviour RunnerFor(SceneObject? target)
    {
        if (target is null)
            return this;
        if (target.IsDestroyed)
            throw new ArgumentException($"The delay target '{target.Name}' is already destroyed.", nameof(target));
        return ExistingRunner(target) ?? target.AddComponent<Dalay>();
    }

    private static Dalay? ExistingRunner(SceneObject target) =>
        target.IsDestroyed ? null : target.GetComponent<Dalay>();

    /// <summary>Forgets the registered manager, for a test that starts another run in the same process.</summary>
    internal static void ResetForTests() => Instance = null;
}
