using System.Collections;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>
/// A component that can be enabled and receives the life-cycle calls. Call order on the main thread:
/// Awake (once, when the owner is first active in the hierarchy), OnEnable, Start (before the first
/// Update, in the start phase of a frame), then per frame FixedUpdate (zero or more), Update,
/// LateUpdate; OnDisable when disabled or deactivated; OnDestroy once, if Awake ran.
/// OnApplicationFocus, OnApplicationPause and OnApplicationQuit come from the host. OnTriggerEnter2D,
/// OnTriggerStay2D and OnTriggerExit2D come from the 2D overlap pass, after LateUpdate; OnGUI, the immediate-mode
/// GUI pass, follows that pass, before the UI layout, so what it changes is laid out and drawn in the same frame.
/// Only the calls a type overrides are put on the frame's lists.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    [NonSerialized] internal bool Awoken;
    [NonSerialized] internal bool Live;
    [NonSerialized] internal bool Started;
    [NonSerialized] internal LifecycleCalls Calls;
    [NonSerialized] internal readonly int[] ListSlots = [-1, -1, -1, -1, -1];
    [NonSerialized] private List<Routine>? _routines;

    protected Behaviour() => Calls = LifecycleCallTable.Of(GetType());

    public bool enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value)
                return;
            _enabled = value;
            if (OwnerOrNull is not { activeInHierarchy: true })
                return;
            if (value)
                EngineEnable();
            else
                EngineDisable();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => !IsDestroyed && Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnGUI() { }

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokePause(bool paused) => OnApplicationPause(paused);
    internal void InvokeQuit() => OnApplicationQuit();
    internal void InvokeTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void InvokeTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
    internal void InvokeTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
    internal void InvokeGui() => OnGUI();

    /// <summary>
    /// Starts a routine owned by this component: it runs to its first yield inside this call.
    /// Yield null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>,
    /// another <see cref="Routine"/> or an <see cref="IEnumerator"/> (run as a child and awaited).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ThrowIfDestroyed();
        if (OwnerOrNull is not { activeInHierarchy: true })
            throw new InvalidOperationException(
                $"Routine cannot start on {GetType().Name} of '{Name}': the object is inactive.");
        var r = new Routine(this, routine);
        (_routines ??= []).Add(r);
        EngineWorld.Routines.Start(r);
        return r;
    }

    /// <summary>Stops one routine of this component; stopping a finished routine does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        // Stopping can finish waiters that start new routines; walk a copy.
        var copy = _routines.ToArray();
        _routines.Clear();
        foreach (var r in copy)
            r.Stop();
    }

    internal void ForgetRoutine(Routine r) => _routines?.Remove(r);

    internal void EngineAwake()
    {
        if (Awoken)
            return;
        Awoken = true;
        try
        {
            Awake();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, $"{GetType().Name}.Awake on '{Name}'");
        }
    }

    internal void EngineEnable()
    {
        if (Live || !_enabled || IsDestroyed)
            return;
        Live = true;
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, $"{GetType().Name}.OnEnable on '{Name}'");
        }
        // OnEnable may have disabled the component again.
        if (Live)
            EngineWorld.Behaviours.Register(this);
    }

    internal void EngineDisable()
    {
        if (!Live)
            return;
        Live = false;
        EngineWorld.Behaviours.Unregister(this);
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, $"{GetType().Name}.OnDisable on '{Name}'");
        }
    }

    internal void EngineDestroy()
    {
        if (IsDestroyed)
            return;
        StopAllRoutines();
        EngineDisable();
        if (Awoken)
        {
            try
            {
                OnDestroy();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"{GetType().Name}.OnDestroy on '{Name}'");
            }
        }
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            EngineAwake();
            if (!IsDestroyed && OwnerOrNull is { activeInHierarchy: true })
                EngineEnable();
        }
        else
        {
            StopAllRoutines();
            EngineDisable();
        }
    }
}
