/*
 * Reflects over a behaviour type and caches the result as flags. Of runs Find on a cache miss, and
 * Find asks Overrides about each call. Names are strings, so renaming a call on Behaviour alone
 * silently drops its flag.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Physics2D;

namespace Platform.Scene;

/// <summary>Finds, once per behaviour type, which life-cycle calls it overrides; safe on any thread.</summary>
internal static class LifecycleCallTable
{
    private static readonly ConcurrentDictionary<Type, LifecycleCalls> s_cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find; both get equal flags and one result is kept.
    /// </summary>
    public static LifecycleCalls Of(Type type) => s_cache.GetOrAdd(type, Find);

    private static LifecycleCalls Find(Type type)
    {
        var calls = LifecycleCalls.None;
        if (Overrides(type, "Start")) calls |= LifecycleCalls.Start;
        if (Overrides(type, "Update")) calls |= LifecycleCalls.Update;
        if (Overrides(type, "LateUpdate")) calls |= LifecycleCalls.LateUpdate;
        if (Overrides(type, "FixedUpdate")) calls |= LifecycleCalls.FixedUpdate;
        if (Overrides(type, "OnApplicationFocus", typeof(bool))) calls |= LifecycleCalls.Focus;
        if (Overrides(type, "OnApplicationPause", typeof(bool))) calls |= LifecycleCalls.Pause;
        if (Overrides(type, "OnApplicationQuit")) calls |= LifecycleCalls.Quit;
        if (Overrides(type, "OnGUI")) calls |= LifecycleCalls.Gui;
        // One flag covers three calls, so overriding only OnTriggerExit2D still sets Trigger.
        if (Overrides(type, "OnTriggerEnter2D", typeof(Collider2D)) || Overrides(type, "OnTriggerStay2D", typeof(Collider2D))
            || Overrides(type, "OnTriggerExit2D", typeof(Collider2D)))
            calls |= LifecycleCalls.Trigger;
        return calls;
    }

    private static bool Overrides(Type type, string name, params Type[] args)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        // A method that hides the call with "new" is its own base definition, so it does not
        // count; an override inherited from an intermediate class does.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
