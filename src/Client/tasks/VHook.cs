namespace Vireo;

/// <summary>Named hooks: callbacks registered under a name and invoked together with one argument array. Main thread.</summary>
public static class VHook
{
    /// <summary>Hook name to its combined callback.</summary>
    public static Dictionary<string, HookDelegate?> HookActions { get; } = new(StringComparer.Ordinal);

    public static void AddHook(string hookName, HookDelegate hookFunc)
    {
        ArgumentNullException.ThrowIfNull(hookName);
        ArgumentNullException.ThrowIfNull(hookFunc);
        HookActions.TryGetValue(hookName, out var combined);
        HookActions[hookName] = combined + hookFunc;
    }

    public static void RemoveHook(string hookName, HookDelegate hookFunc)
    {
        ArgumentNullException.ThrowIfNull(hookName);
        if (HookActions.TryGetValue(hookName, out var combined))
            HookActions[hookName] = combined - hookFunc;
    }

    /// <summary>
    /// False when nothing is hooked under the name; otherwise the result of the combined callback (with several,
    /// the last one's).
    /// </summary>
    public static bool DoHook(string hookName, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(hookName);
        // A name whose callbacks were all removed has nothing left to call.
        return HookActions.TryGetValue(hookName, out var combined) && combined is not null && combined(args);
    }
}
