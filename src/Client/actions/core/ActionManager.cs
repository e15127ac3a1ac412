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
    private static readonly List<ActionBase> s_none = [];

    private readonly List<ActionBase> _actions = new(256);
    private readonly List<(SceneObject? Target, ActionBase Action)> _actionsNextAdd = new(32);
    // The running actions of each target, so stopping a target's actions does not scan every action.
    private readonly Dictionary<SceneObject, List<ActionBase>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<ActionBase>> _spareLists = new();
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
            ActionsOf(started, create: true)!.Add(action);
        return action;
    }

    /// <summary>Marks done every running action of <paramref name="target"/>.</summary>
    public void StopAllActions(SceneObject? target)
    {
        foreach (var action in Running(target))
        {
            if (action.GetTarget() == target)
                action.Done = true;
        }
    }

    /// <summary>Marks done every running action of <paramref name="target"/> tagged <paramref name="tagId"/>.</summary>
    public void StopAllActionsByTagId(SceneObject? target, int tagId)
    {
        foreach (var action in Running(target))
        {
            if (action.GetTarget() == target && action.TagId == tagId)
                action.Done = true;
        }
    }

    /// <summary>Marks done every running action tagged <paramref name="tagId"/>, on any target.</summary>
    public void StopAllActionsByTagId(int tagId)
    {
        foreach (var action in _actions)
        {
            if (action.TagId == tagId)
                action.Done = true;
        }
    }

    // The actions that may run on target: its own list, or every action for no target.
    private List<ActionBase> Running(SceneObject? target) =>
        target is null ? _actions : ActionsOf(target, create: false) ?? s_none;

    private List<ActionBase>? ActionsOf(SceneObject target, bool create)
    {
        if (_byTarget.TryGetValue(target, out var list) || !create)
            return list;
        list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<ActionBase>(4);
        _byTarget.Add(target, list);
        return list;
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
                if (target is not null)
                    ForgetTargetAction(target, action);
                continue;
            }
            _actions[kept++] = action;
        }
        if (kept < _actions.Count)
            _actions.RemoveRange(kept, _actions.Count - kept);
    }

    private void ForgetTargetAction(SceneObject target, ActionBase action)
    {
        if (!_byTarget.TryGetValue(target, out var list))
            return;
        list.Remove(action);
        if (list.Count > 0)
            return;
        _byTarget.Remove(target);
        _spareLists.Push(list);
    }

    /// <summary>Forgets the registered manager, for a test that starts another run in the same process.</summary>
    internal static void ResetForTests() => Instance = null;
}
