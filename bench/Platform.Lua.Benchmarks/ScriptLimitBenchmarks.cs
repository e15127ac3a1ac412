using BenchmarkDotNet.Attributes;
using KeraLuaState = KeraLua.Lua;

namespace Platform.Lua.Benchmarks;

/// <summary>
/// What the scripts' limits cost: a tight arithmetic loop (ten million iterations) with the time budget's count hook
/// and with the budget off, and a loop that allocates strings, whose every allocation goes through the allocator with
/// a ceiling; plain KeraLua (no hook, the C library's allocator) runs both loops as the baseline.
/// </summary>
public class ScriptLimitBenchmarks
{
    private const string TightLoop = "return function() local s = 0 for i = 1, 10000000 do s = s + i % 7 end return s end";
    private const string AllocatingLoop = "return function() local t = {} for i = 1, 200000 do t[i % 64 + 1] = 'item ' .. i end return #t end";

    private LuaEnvironment _budgeted = null!;
    private LuaEnvironment _unbudgeted = null!;
    private LuaFunction _tightBudgeted = null!;
    private LuaFunction _tightUnbudgeted = null!;
    private LuaFunction _allocating = null!;
    private KeraLuaState _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _budgeted = new LuaEnvironment { ScriptTimeLimit = TimeSpan.FromSeconds(60) };
        _unbudgeted = new LuaEnvironment { ScriptTimeLimit = TimeSpan.Zero };
        _tightBudgeted = (LuaFunction)_budgeted.DoString(TightLoop).Single()!;
        _tightUnbudgeted = (LuaFunction)_unbudgeted.DoString(TightLoop).Single()!;
        _allocating = (LuaFunction)_budgeted.DoString(AllocatingLoop).Single()!;
        _plain = new KeraLuaState();
        _plain.DoString("tight = (function() " + TightLoop + " end)() allocating = (function() " + AllocatingLoop + " end)()");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _tightBudgeted.Dispose();
        _tightUnbudgeted.Dispose();
        _allocating.Dispose();
        _budgeted.Dispose();
        _unbudgeted.Dispose();
        _plain.Dispose();
    }

    [Benchmark(Baseline = true)]
    public object? TightLoop_plain_KeraLua() => CallPlain("tight");

    [Benchmark]
    public object? TightLoop_budget_off() => _tightUnbudgeted.CallSingle();

    [Benchmark]
    public object? TightLoop_budget_on() => _tightBudgeted.CallSingle();

    [Benchmark]
    public object? AllocatingLoop_plain_KeraLua() => CallPlain("allocating");

    [Benchmark]
    public object? AllocatingLoop_with_ceiling() => _allocating.CallSingle();

    private object? CallPlain(string name)
    {
        _plain.GetGlobal(name);
        _plain.Call(0, 1);
        var result = _plain.ToInteger(-1);
        _plain.Pop(1);
        return result;
    }
}
