namespace Platform.Lua.Benchmarks;

/// <summary>A native type with methods only (no properties), the shape of most script-facing services.</summary>
[LuaExport]
public sealed class BenchService
{
    private readonly int _value = 7;

    public int Add(int amount) => _value + amount;
}
