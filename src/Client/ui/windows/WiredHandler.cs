using Platform.Lua;

namespace Verso;

/// <summary>
/// The Lua handler an outlet's event calls: the function found in the table when the outlet was bound, looked up
/// again by <see cref="RefreshAll"/> after a script reload so the control calls the new code. Main thread only.
/// </summary>
internal sealed class WiredHandler
{
    private static readonly List<WeakReference<WiredHandler>> s_all = [];
    private static int s_pruneAt = 64;

    private readonly LuaTable _table;
    private readonly string _eventName;

    private WiredHandler(LuaTable table, string eventName, LuaFunction handler)
    {
        _table = table;
        _eventName = eventName;
        Function = handler;
    }

    public LuaFunction Function { get; private set; }

    /// <summary>Whether new wirings are listed for <see cref="RefreshAll"/>; on while a hot reload runs, so play keeps no list.</summary>
    public static bool Listed { get; set; }

    public static WiredHandler Create(LuaTable table, string eventName, LuaFunction handler)
    {
        var wired = new WiredHandler(table, eventName, handler);
        if (Listed)
        {
            // Closed windows' wirings go from time to time, so the list stays as long as what is open.
            if (s_all.Count >= s_pruneAt)
            {
                s_all.RemoveAll(weak => !weak.TryGetTarget(out _));
                s_pruneAt = Math.Max(64, s_all.Count * 2);
            }
            s_all.Add(new WeakReference<WiredHandler>(wired));
        }
        return wired;
    }

    /// <summary>Every live wiring takes the function its table holds now under its event name; gone ones are forgotten.</summary>
    public static void RefreshAll()
    {
        s_all.RemoveAll(weak => !weak.TryGetTarget(out var wired) || wired._table.IsReleased);
        foreach (var weak in s_all)
        {
            if (weak.TryGetTarget(out var wired) && wired._table[wired._eventName] is LuaFunction current)
            {
                var previous = wired.Function;
                wired.Function = current;
                previous.Dispose();
            }
        }
    }
}
