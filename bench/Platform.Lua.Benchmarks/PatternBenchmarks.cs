/*
 * Runs the same Lua pattern workload in a plain KeraLua state and in a LuaEnvironment with a time
 * limit, one Case at a time. Setup loads the Work text into both, and each benchmark calls the
 * function named by Case.
 */
using BenchmarkDotNet.Attributes;
using KeraLuaState = KeraLua.Lua;

namespace Platform.Lua.Benchmarks;

/// <summary>
/// What the budget-aware pattern functions cost in the normal case: typical finds, matches, a gsub with a string
/// replacement, one with a function, and a gmatch walk over a short line, each repeated; plain KeraLua (the VM's
/// own functions) runs the same as the baseline.
/// </summary>
public class PatternBenchmarks
{
    /// <summary>
    /// Every function repeats its work 10,000 times and returns a total, which depends on the
    /// matches found. In find, "bet" starts at 30 and "lines" at 39, so it returns 690,000; gsub
    /// replaces 7 runs of spaces, giving 70,000.
    /// </summary>
    private const string Work = """
        local line = "player=ada; balance = 12500; bet=250; lines=20; name=Lucky Sevens"
        local find, match, gsub, gmatch, upper = string.find, string.match, string.gsub, string.gmatch, string.upper
        return {
          find = function() local n = 0 for i = 1, 10000 do n = n + find(line, "bet=(%d+)") + find(line, "lines", 1, true) end return n end,
          match = function() local n = 0 for i = 1, 10000 do local k, v = match(line, "(%a+)%s*=%s*(%d+)") n = n + #k end return n end,
          gsub = function() local n = 0 for i = 1, 10000 do local s, c = gsub(line, "%s+", " ") n = n + c end return n end,
          gsubFunction = function() local n = 0 for i = 1, 10000 do local s, c = gsub(line, "%a+", upper) n = n + c end return n end,
          gmatch = function() local n = 0 for i = 1, 10000 do for k, v in gmatch(line, "(%w+)%s*=%s*(%w+)") do n = n + 1 end end return n end,
        }
        """;

    private LuaEnvironment _env = null!;
    private LuaTable _work = null!;
    private KeraLuaState _plain = null!;
    /// <summary>
    /// Holds just the entry for the current Case, since Setup adds no other.
    /// </summary>
    private readonly Dictionary<string, LuaFunction> _functions = [];

    [Params("find", "match", "gsub", "gsubFunction", "gmatch")]
    public string Case { get; set; } = "find";

    [GlobalSetup]
    public void Setup()
    {
        _env = new LuaEnvironment { ScriptTimeLimit = TimeSpan.FromSeconds(60) };
        _work = (LuaTable)_env.DoString(Work).Single()!;
        _functions[Case] = (LuaFunction)_work.RawGet(Case, "bench")!;
        _plain = new KeraLuaState();
        // Work ends in a return, so it is wrapped in a function and called at once to make its
        // table a global.
        _plain.DoString("work = (function() " + Work + " end)()");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Handles into the environment are released before the environment itself.
        foreach (var f in _functions.Values)
            f.Dispose();
        _work.Dispose();
        _env.Dispose();
        _plain.Dispose();
    }

    [Benchmark(Baseline = true)]
    public long Plain_KeraLua()
    {
        _plain.GetGlobal("work");
        _plain.GetField(-1, Case);
        _plain.Call(0, 1);
        var result = _plain.ToInteger(-1);
        // Two values remain after the call, the result and the work table beneath it; both must go
        // to keep the stack level between runs.
        _plain.Pop(2);
        return result;
    }

    [Benchmark]
    public object? Budget_aware() => _functions[Case].CallSingle();
}
