using System.Collections;

namespace Platform.Lua;

/// <summary>
/// A Lua table standing for a routine: <c>MoveNext(self)</c> returns whether there is a next step and
/// <c>Current</c> is the step's value (what the routine yields), read as the step returns. Releases the table when finished or disposed.
/// </summary>
public sealed class LuaTableEnumerator : IEnumerator, IDisposable
{
    private readonly LuaTable _table;
    private object? _current;

    public LuaTableEnumerator(LuaTable table) => _table = table;

    /// <summary>The table's <c>Current</c> as it was when the last step returned.</summary>
    public object? Current => _table.IsReleased ? null : _current;

    public bool MoveNext()
    {
        if (_table.IsReleased)
            return false;
        // One protected call for both, with nothing allocated for a step that yields nil: routines step every frame.
        bool more = _table.Environment.StepTable(_table, out _current);
        if (!more)
            _table.Dispose();
        return more;
    }

    public void Reset() => throw new NotSupportedException("A Lua routine cannot be restarted.");

    public void Dispose() => _table.Dispose();
}
