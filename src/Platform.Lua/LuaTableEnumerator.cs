using System.Collections;

namespace Platform.Lua;

/// <summary>
/// A Lua table standing for a routine: <c>MoveNext(self)</c> returns whether there is a next step and
/// <c>Current</c> is the step's value (what the routine yields). Releases the table when finished or disposed.
/// </summary>
public sealed class LuaTableEnumerator : IEnumerator, IDisposable
{
    private readonly LuaTable _table;

    public LuaTableEnumerator(LuaTable table) => _table = table;

    public object? Current => _table.IsReleased ? null : _table["Current"];

    public bool MoveNext()
    {
        if (_table.IsReleased)
            return false;
        var results = _table.CallMethod("MoveNext");
        bool more = results.Length > 0 && results[0] is true;
        if (!more)
            _table.Dispose();
        return more;
    }

    public void Reset() => throw new NotSupportedException("A Lua routine cannot be restarted.");

    public void Dispose() => _table.Dispose();
}
