/*
 * Describes a state machine as lists whose entries refer to each other by name, not by object. The
 * Add methods append without checking, so a transition may be added before the states it joins;
 * Problems cross-checks the names, ranges and condition kinds afterwards. Animator calls Problems
 * when a controller is assigned, and from then on relies on its lookups finding what they ask for.
 * The current state, the elapsed time and the parameter values are kept by the Animator, not here.
 */
using Platform.Content;

namespace Platform.Animation;

/// <summary>
/// States with clips, parameters, and transitions between the states. <see cref="Problems"/> lists what is wrong
/// (a transition to a missing state, a condition on a missing parameter or of the wrong kind, a negative speed),
/// each naming the controller, state and name; an animator refuses a controller with problems. Main thread.
/// </summary>
public sealed class AnimatorController : ContentAsset
{
    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public List<AnimatorControllerParameter> parameters { get; } = [];

    public List<AnimatorState> states { get; } = [];

    /// <summary>
    /// Order is priority: Animator takes the first transition that holds, trying those that leave
    /// the current state before those from any state.
    /// </summary>
    public List<AnimatorStateTransition> transitions { get; } = [];

    /// <summary>The state entered first; the first state when empty.</summary>
    public string defaultState { get; set; } = "";

    /// <summary>Every state's clip, once each, in state order.</summary>
    public AnimationClip[] animationClips => [.. states.Select(s => s.clip).OfType<AnimationClip>().Distinct()];

    /// <summary>
    /// The defaults stay zero or false unless set on the returned object; Animator copies them when
    /// the controller is assigned.
    /// </summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var parameter = new AnimatorControllerParameter { name = name, type = type };
        parameters.Add(parameter);
        return parameter;
    }

    /// <summary>
    /// A null clip is allowed: Animator then counts the state as one second long.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState { name = name, clip = clip, speed = speed };
        states.Add(state);
        return state;
    }

    /// <summary>A transition on <paramref name="trigger"/> (none when empty) and, when ≥ 0, an exit time; "" as <paramref name="from"/> is any state.</summary>
    public AnimatorStateTransition AddTransition(string from, string to, string trigger = "", float exitTime = -1f)
    {
        // Exit time is in clip lengths: 0.5 waits for half the clip, while -1 gives no exit time
        // and stores 0.
        var transition = new AnimatorStateTransition { from = from, to = to, hasExitTime = exitTime >= 0f, exitTime = Math.Max(exitTime, 0f) };
        // The condition keeps its default mode, If, so the name may also be that of a bool. With
        // an exit time as well, both must hold.
        if (trigger.Length > 0)
            transition.conditions.Add(new AnimatorCondition { parameter = trigger });
        transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// The match is exact and case-sensitive, and the first one wins, so a second state of the same
    /// name can't be reached by name.
    /// </summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.name == name)
                return s;
        }
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string name)
    {
        foreach (var p in parameters)
        {
            if (p.name == name)
                return p;
        }
        return null;
    }

    /// <summary>
    /// Gathers every problem instead of stopping at the first; an empty list means the controller
    /// is accepted.
    /// </summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        var prefix = Name.Length == 0 ? "AnimatorController" : $"AnimatorController '{Name}'";
        // With no default state named, Animator enters states[0], so at least one state must
        // exist.
        if (states.Count == 0)
            problems.Add($"{prefix}: it has no states");
        var seenStates = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in states)
        {
            if (string.IsNullOrEmpty(s.name))
                problems.Add($"{prefix}: a state has no name");
            else if (!seenStates.Add(s.name))
                problems.Add($"{prefix}: the state '{s.name}' is named twice");
            // NaN < 0 is false, so the finite test is what catches NaN.
            if (!float.IsFinite(s.speed) || s.speed < 0f)
                problems.Add($"{prefix}: the state '{s.name}' has the speed {s.speed}; a speed must be ≥ 0");
        }
        if (defaultState.Length > 0 && FindState(defaultState) is null)
            problems.Add($"{prefix}: the default state '{defaultState}' does not exist");
        var seenParameters = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in parameters)
        {
            if (string.IsNullOrEmpty(p.name))
                problems.Add($"{prefix}: a parameter has no name");
            else if (!seenParameters.Add(p.name))
                problems.Add($"{prefix}: the parameter '{p.name}' is named twice");
        }
        foreach (var t in transitions)
        {
            var from = t.from.Length == 0 ? "any state" : $"'{t.from}'";
            if (t.from.Length > 0 && FindState(t.from) is null)
                problems.Add($"{prefix}: a transition leaves the missing state '{t.from}'");
            if (FindState(t.to) is null)
                problems.Add($"{prefix}: the transition from {from} goes to the missing state '{t.to}'");
            // Such a transition would hold at once, and its source state would be left after one
            // step.
            if (t.conditions.Count == 0 && !t.hasExitTime)
                problems.Add($"{prefix}: the transition from {from} to '{t.to}' has neither a condition nor an exit time");
            if (t.hasExitTime && (!float.IsFinite(t.exitTime) || t.exitTime < 0f))
                problems.Add($"{prefix}: the transition from {from} to '{t.to}' has the exit time {t.exitTime}; it must be ≥ 0");
            foreach (var c in t.conditions)
            {
                var p = FindParameter(c.parameter);
                // Animator reads the value by this name without a check, so a missing parameter
                // would throw during a step.
                if (p is null)
                    problems.Add($"{prefix}: the transition from {from} to '{t.to}' tests '{c.parameter}', which is not in the parameter list");
                else if (!Fits(p.type, c.mode))
                    problems.Add($"{prefix}: the transition from {from} to '{t.to}' tests the {p.type} '{c.parameter}' with {c.mode}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Int takes the last arm. A float can't be tested for equality, and If on an int is reported.
    /// </summary>
    private static bool Fits(AnimatorControllerParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorControllerParameterType.Trigger => mode == AnimatorConditionMode.If,
        AnimatorControllerParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        AnimatorControllerParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        _ => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual,
    };
}
