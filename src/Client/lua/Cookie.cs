using Platform.Lua;
using Vireo;

namespace Verso;

/// <summary>
/// The scripts' global key-value store. A key may have a getter (applied to the stored value on read), a setter
/// (replacing the store on write) and listeners called after every write, in the order added. Main thread only.
/// </summary>
[LuaExport]
public static class Cookie
{
    private static readonly Dictionary<string, object?> s_hashtable = new(StringComparer.Ordinal);
    // a defined key is in both, with an absent getter or setter as null: defining it again is refused either way
    private static readonly Dictionary<string, LuaFunction?> s_getters = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, LuaFunction?> s_setters = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<LuaFunction>> s_setListeners = new(StringComparer.Ordinal);

    /// <summary>
    /// Gives <paramref name="key"/> a getter (stored value → value) and a setter (key, value); either may be absent.
    /// A key is defined once: a second definition is refused whatever the first one gave.
    /// </summary>
    /// <exception cref="InvalidOperationException">The key is already defined ("Duplicated getter of : key").</exception>
    public static void Define(string key, LuaFunction? getter, LuaFunction? setter)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (s_getters.ContainsKey(key))
            throw new InvalidOperationException("Duplicated getter of : " + key);
        if (s_setters.ContainsKey(key))
            throw new InvalidOperationException("Duplicated setter of : " + key);
        s_getters[key] = getter;
        s_setters[key] = setter;
    }

    /// <summary>The key's setter, or by default the store, takes the value; then the key's listeners run.</summary>
    public static void Set(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (s_setters.GetValueOrDefault(key) is { } setter)
            setter.Call(key, value);
        else
            s_hashtable[key] = value;
        if (s_setListeners.TryGetValue(key, out var listeners))
        {
            // A listener may add or remove listeners of the same key.
            foreach (var listener in listeners.ToArray())
                listener.Call();
        }
    }

    /// <summary>The stored value through the key's getter; absent, with the warning "not find key {0}", when none is stored.</summary>
    public static object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!s_hashtable.TryGetValue(key, out var value))
        {
            Log.Warning("not find key {0}", key);
            return null;
        }
        return s_getters.GetValueOrDefault(key) is { } getter ? getter.CallSingle(value) : value;
    }

    /// <summary>As <see cref="Get(string)"/> when a value is stored, otherwise the result of <paramref name="defaultValue"/>; stores nothing.</summary>
    public static object? Get(string key, LuaFunction? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (s_hashtable.ContainsKey(key))
            return Get(key);
        return defaultValue?.CallSingle();
    }

    /// <exception cref="NullReferenceException">The listener is absent.</exception>
    /// <exception cref="InvalidOperationException">The listener is already registered for the key.</exception>
    public static void AddSetListener(string key, LuaFunction? listener)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (listener is null)
#pragma warning disable CA2201 // the scripts see the null-reference kind of error
            throw new NullReferenceException("CookieSetListener cannot be null!");
#pragma warning restore CA2201
        if (!s_setListeners.TryGetValue(key, out var listeners))
            s_setListeners[key] = listeners = [];
        if (listeners.Contains(listener))
            throw new InvalidOperationException("Duplicated set listner");
        listeners.Add(listener);
    }

    public static void RemoveSetListner(string key, LuaFunction? listener)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (listener is null || !s_setListeners.TryGetValue(key, out var listeners))
            return;
        var index = listeners.IndexOf(listener);
        if (index < 0)
            return;
        listeners[index].Dispose();
        listeners.RemoveAt(index);
    }

    /// <summary>Forgets every value, getter, setter and listener, for a fresh run in the same process.</summary>
    internal static void ResetForTests()
    {
        s_hashtable.Clear();
        s_getters.Clear();
        s_setters.Clear();
        s_setListeners.Clear();
    }
}
