using System.Runtime.InteropServices;
using Platform.Lua;
using Platform.Scene;
using Platform.Timing;

namespace Vireo.Actions;

/// <summary>
/// Steps every running action once per frame with the frame's scaled time step. One manager lives at a time:
/// it is placed in a scene or added by script, and survives scene changes.
/// <para>
/// Call order (main thread only): Awake registers the first live manager (a second one destroys its own object);
/// Update, unless <see cref="Pause"/>: step every action in start order → start the actions that were started
/// while stepping → drop the finished ones and those whose target is gone. An action started outside Update is
/// started at once and takes its first step at the next Update.
/// </para>
/// </summary>
[LuaExport]
public sealed class ActionManager : Behaviour
{
    private readonly List<ActionBase> _actions = new(256);
    private readonly List<(SceneObject? Target, ActionBase Action)> _actionsNextAdd = new(32);
    // The newest running action of each target, the head of a chain through the actions of that target: stopping a
    // target's actions visits only those, and dropping one takes constant time and no list per target.
    private readonly Dictionary<SceneObject, ActionBase> _newestByTarget = new(ReferenceEqualityComparer.Instance);
    private bool _inStep;

    /// <summary>The registered manager, or none.</summary>
    public static ActionManager? Instance { get; private set; }

    /// <summary>While true nothing is stepped, started or removed.</summary>
    public bool Pause { get; set; }

    /// <summary>Number of actions in the running list (pending starts not counted).</summary>
    public int RunningCount => _actions.Count;

    /// <summary>
    /// Appends and starts <paramref name="action"/> on <paramref name="target"/>; while the manager is stepping the
    /// pair waits until the step is over. An action that is already done is returned untouched.
    /// </summary>
    public ActionBase StartAction(SceneObject? target, ActionBase action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (action.Done)
            return action;
        if (_inStep)
        {
            _actionsNextAdd.Add((target, action));
            return action;
        }
        _actions.Add(action);
        action.StartWithTarget(target);
        if (action.GetTarget() is { } started)
            Link(started, action);
        return action;
    }

    /// <summary>Marks done every running action of <paramref name="target"/>.</summary>
    public void StopAllActions(SceneObject? target) => Stop(target, tagId: null);

    /// <summary>Marks done every running action of <paramref name="target"/> tagged <paramref name="tagId"/>.</summary>
    public void StopAllActionsByTagId(SceneObject? target, int tagId) => Stop(target, tagId);

    /// <summary>Marks done every running action tagged <paramref name="tagId"/>, on any target.</summary>
    public void StopAllActionsByTagId(int tagId)
    {
        foreach (var action in _actions)
        {
            if (action.TagId == tagId)
                action.Done = true;
        }
    }

    // Marking actions done changes no chain, so the walk is safe. Actions started on no target are in no chain.
    private void Stop(SceneObject? target, int? tagId)
    {
        if (target is null)
        {
            foreach (var action in _actions)
                StopIfOn(action, null, tagId);
            return;
        }
        for (var action = _newestByTarget.GetValueOrDefault(target); action is not null; action = action.OlderOnTarget)
            StopIfOn(action, target, tagId);
    }

    private static void StopIfOn(ActionBase action, SceneObject? target, int? tagId)
    {
        if (action.GetTarget() == target && (tagId is not { } tag || action.TagId == tag))
            action.Done = true;
    }

    // An action started again leaves the chain of the target it ran on before.
    private void Link(SceneObject target, ActionBase action)
    {
        Unlink(action);
        ref var newest = ref CollectionsMarshal.GetValueRefOrAddDefault(_newestByTarget, target, out _);
        action.OlderOnTarget = newest;
        if (newest is not null)
            newest.NewerOnTarget = action;
        newest = action;
        action.ChainTarget = target;
    }

    private void Unlink(ActionBase action)
    {
        if (action.ChainTarget is not { } target)
            return;
        var (newer, older) = (action.NewerOnTarget, action.OlderOnTarget);
        if (older is not null)
            older.NewerOnTarget = newer;
        if (newer is not null)
            newer.OlderOnTarget = older;
        else if (older is null)
            _newestByTarget.Remove(target);
        else
            _newestByTarget[target] = older;
        (action.ChainTarget, action.NewerOnTarget, action.OlderOnTarget) = (null, null, null);
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(sceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Pause)
            return;
        _inStep = true;
        try
        {
            // An error thrown by a callback leaves the update here; the next frame carries on with the same lists.
            for (var i = 0; i < _actions.Count; i++)
                _actions[i].Step(Time.deltaTime);
        }
        finally
        {
            _inStep = false;
        }

        for (var i = 0; i < _actionsNextAdd.Count; i++)
        {
            var (target, action) = _actionsNextAdd[i];
            StartAction(target, action);
        }
        _actionsNextAdd.Clear();

        RemoveFinished();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _actions.Count; i++)
        {
            var action = _actions[i];
            var target = action.GetTarget();
            if (action.Done || target is null || target.IsDestroyed)
            {
                Unlink(action);
                continue;
            }
            _actions[kept++] = action;
        }
        if (kept < _actions.Count)
            _actions.RemoveRange(kept, _actions.Count - kept);
    }

    /// <summary>Forgets the registered manager, for a test that starts another run in the same process.</summary>
    internal static void ResetForTests() => Instance = null;
}
