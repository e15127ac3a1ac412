/*
 * Times the same kinds of native call through three Lua hosts: a raw KeraLua state, a
 * LuaEnvironment with generated bindings, and NLua. Setup compiles one Lua function per case, each
 * running a counted loop inside Lua and returning the last call's result. A benchmark method then
 * enters Lua once with LoopCalls as the count, so the cost of that single entry is spread over the
 * whole loop. Setup must run before any benchmark, because it creates the three states and fills
 * the function fields that the methods read.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Platform.Lua.Benchmarks.LuaGenerated;
using KeraLuaState = KeraLua.Lua;
using NLuaState = NLua.Lua;

namespace Platform.Lua.Benchmarks;

/// <summary>
/// One million calls from a Lua loop into native code: (a) a raw function registered with KeraLua,
/// (b) our binding of a static method with two integers, (c) an instance method, (d) a property read,
/// (e) the same three through NLua's reflection binding. A struct-argument case shows the by-value path,
/// and an instance method of a type without properties shows the table-only method lookup.
/// </summary>
[MemoryDiagnoser]
public class CallBenchmarks
{
    /// <summary>
    /// Must stay a compile-time constant, because the benchmark attributes use it as
    /// OperationsPerInvoke. Reported times are divided by this number, not by LoopCalls, so they
    /// are per-call figures only while the two are equal.
    /// </summary>
    private const int Calls = 1_000_000;

    /// <summary>
    /// Held in a field so the delegate stays reachable as long as this object does. Lua keeps only
    /// a native function pointer, which would dangle if the garbage collector took the delegate.
    /// </summary>
    private readonly KeraLua.LuaFunction _rawSum = RawSum;
    private KeraLuaState _raw = null!;
    private LuaEnvironment _env = null!;
    private NLuaState _nlua = null!;
    private LuaFunction _bStatic = null!;
    private LuaFunction _cInstance = null!;
    private LuaFunction _dProperty = null!;
    private LuaFunction _structArgs = null!;
    private LuaFunction _methodsOnly = null!;
    private LuaFunction _field = null!;
    private LuaFunction _stringArg = null!;
    private LuaFunction _callback = null!;
    private LuaFunction _structReturn = null!;
    private NLua.LuaFunction _eField = null!;
    private NLua.LuaFunction _eStringArg = null!;
    private NLua.LuaFunction _eCallback = null!;
    private NLua.LuaFunction _eStructReturn = null!;
    private NLua.LuaFunction _eStatic = null!;
    private NLua.LuaFunction _eInstance = null!;
    private NLua.LuaFunction _eProperty = null!;

    /// <summary>
    /// Builds a chunk that returns a function of n. The setup code runs once per entry, before the
    /// loop, so global and type lookups placed there are not repeated on each pass; only the call
    /// expression is. With "o:Add(i)" on a target whose Value is 7, n = 1,000,000 gives 1,000,007.
    /// </summary>
    private static string Loop(string setup, string call)
        => $"return function(n) {setup} local s = 0 for i = 1, n do s = {call} end return s end";

    /// <summary>Calls per run of a case: the benchmarks' one million, or fewer for a program that times short rounds.</summary>
    public int LoopCalls { get; set; } = Calls;

    [GlobalSetup]
    public void Setup()
    {
        _raw = new KeraLuaState();
        _raw.Register("rawsum", _rawSum);
        // Has the same shape as the code from Loop, including the local copy of the function, so
        // the baseline differs in the binding and not in the loop. It ends with 1,000,000 + 1 =
        // 1,000,001.
        _raw.DoString("bench = function(n) local f = rawsum local s = 0 for i = 1, n do s = f(i, 1) end return s end");

        _env = new LuaEnvironment();
        // The scripts below reach types through CS and use exported objects, so the exports are
        // registered before any of them is compiled and run.
        LuaExports.Register(_env);
        _env.SetGlobal("target", new BenchTarget());
        _env.SetGlobal("service", new BenchService());
        _bStatic = Take(Loop("local f = CS.Platform.Lua.Benchmarks.BenchTarget.Sum", "f(i, 1)"));
        _cInstance = Take(Loop("local o = target", "o:Add(i)"));
        _dProperty = Take(Loop("local o = target", "o.Value"));
        _methodsOnly = Take(Loop("local o = service", "o:Add(i)"));
        // The vector is built once in the setup part, so the loop pays for passing two structs and
        // not for constructing them. Each call gives 1 * 1 + 2 * 2 = 5.
        _structArgs = Take(Loop("local f, v = CS.Platform.Lua.Benchmarks.BenchTarget.Dot, CS.Platform.Lua.Benchmarks.BenchVector(1, 2)", "f(v, v)"));
        _field = Take(Loop("local o = target", "o.Field"));
        _stringArg = Take(Loop("local f = CS.Platform.Lua.Benchmarks.BenchTarget.Length", "f('reel')"));
        // The callback is one Lua function created outside the loop, so every pass hands over the
        // same function. Each pass crosses twice, into Invoke and back into Lua, and yields i.
        _callback = Take(Loop("local f, cb = CS.Platform.Lua.Benchmarks.BenchTarget.Invoke, function(v) return v end", "f(cb, i)"));
        // Each pass makes a new struct and then reads its X, so this case times a field read as
        // well as the call. The result is 1 + 1 = 2.
        _structReturn = Take(Loop("local o = target", "o:Offset(1).X"));

        _nlua = new NLuaState();
        _nlua["target"] = new BenchTarget();
        // The target argument is null because Sum is static and needs no instance.
        _nlua.RegisterFunction("nsum", null, typeof(BenchTarget).GetMethod(nameof(BenchTarget.Sum), BindingFlags.Public | BindingFlags.Static));
        _eStatic = TakeNLua("bench_static", "local f = nsum", "f(i, 1)");
        _eInstance = TakeNLua("bench_instance", "local o = target", "o:Add(i)");
        _eProperty = TakeNLua("bench_property", "local o = target", "o.Value");
        _nlua.RegisterFunction("nlength", null, typeof(BenchTarget).GetMethod(nameof(BenchTarget.Length)));
        _nlua.RegisterFunction("ninvoke", null, typeof(BenchTarget).GetMethod(nameof(BenchTarget.Invoke)));
        _eField = TakeNLua("bench_field", "local o = target", "o.Field");
        _eStringArg = TakeNLua("bench_string", "local f = nlength", "f('reel')");
        _eCallback = TakeNLua("bench_callback", "local f, cb = ninvoke, function(v) return v end", "f(cb, i)");
        _eStructReturn = TakeNLua("bench_struct_return", "local o = target", "o:Offset(1).X");
    }

    /// <summary>
    /// Runs a chunk that must return exactly one value, a function; Single throws on any other
    /// count. It reads _env, so the environment has to exist first.
    /// </summary>
    private LuaFunction Take(string code) => (LuaFunction)_env.DoString(code, "bench").Single()!;

    /// <summary>
    /// Stores the loop under a global name and fetches it back as a handle. The loop text repeats
    /// the one in Loop, and the two must stay alike for the hosts to be comparable.
    /// </summary>
    private NLua.LuaFunction TakeNLua(string name, string setup, string call)
    {
        _nlua.DoString($"{name} = function(n) {setup} local s = 0 for i = 1, n do s = {call} end return s end");
        return _nlua.GetFunction(name);
    }

    /// <summary>
    /// Follows the Lua C function convention: arguments sit at stack positions 1 and 2, the result
    /// is pushed on top, and the return value tells Lua how many results were pushed.
    /// </summary>
    private static int RawSum(IntPtr state)
    {
        var lua = KeraLuaState.FromIntPtr(state);
        long a = lua.ToInteger(1);
        long b = lua.ToInteger(2);
        lua.PushInteger(a + b);
        return 1;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _env.Dispose();
        _raw.Dispose();
        _nlua.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls, Description = "a) raw KeraLua function")]
    public long RawKeraLua()
    {
        // Pushes the function, then its argument, as PCall(1, 1, 0) expects: one argument, one
        // result, no message handler. The call replaces both with the result, and the final Pop
        // removes that, so the stack does not grow between runs.
        _raw.GetGlobal("bench");
        _raw.PushInteger(LoopCalls);
        _raw.PCall(1, 1, 0);
        long s = _raw.ToInteger(-1);
        _raw.Pop(1);
        return s;
    }

    [Benchmark(OperationsPerInvoke = Calls, Description = "b) binding, static (int, int)")]
    public object? BindingStatic() => _bStatic.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "c) binding, instance method")]
    public object? BindingInstance() => _cInstance.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "d) binding, property read")]
    public object? BindingProperty() => _dProperty.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, instance method, type without properties")]
    public object? BindingMethodsOnly() => _methodsOnly.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, static (struct, struct)")]
    public object? BindingStructs() => _structArgs.CallSingle(LoopCalls);

    /// <summary>
    /// NLua returns all results as an array, and the loop returns a single value, so element 0 is
    /// the answer.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, static (int, int)")]
    public object? NLuaStatic() => _eStatic.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, instance method")]
    public object? NLuaInstance() => _eInstance.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, property read")]
    public object? NLuaProperty() => _eProperty.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, field read")]
    public object? BindingField() => _field.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, static (string)")]
    public object? BindingStringArgument() => _stringArg.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, same Lua function as a delegate")]
    public object? BindingCallback() => _callback.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "binding, struct return")]
    public object? BindingStructReturn() => _structReturn.CallSingle(LoopCalls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, field read")]
    public object? NLuaField() => _eField.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, static (string)")]
    public object? NLuaStringArgument() => _eStringArg.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, same Lua function as a delegate")]
    public object? NLuaCallback() => _eCallback.Call(LoopCalls)[0];

    [Benchmark(OperationsPerInvoke = Calls, Description = "e) NLua, struct return")]
    public object? NLuaStructReturn() => _eStructReturn.Call(LoopCalls)[0];
}
