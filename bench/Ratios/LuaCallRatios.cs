using Platform.Lua.Benchmarks;

namespace Ratios;

/// <summary>
/// Calls from a Lua loop, per case: our bindings against a raw registered C function (the floor) and NLua, the three
/// timed side by side.
/// </summary>
internal static class LuaCallRatios
{
    private const int OURS = 0, RAW = 1, PEER = 2;

    public static IEnumerable<RatioRow> Run()
    {
        var bench = new CallBenchmarks();
        bench.Setup();
        try
        {
            (string What, Action Ours, Action Peer)[] cases =
            [
                ("static (int, int)", () => bench.BindingStatic(), () => bench.NLuaStatic()),
                ("instance method", () => bench.BindingInstance(), () => bench.NLuaInstance()),
                ("property read", () => bench.BindingProperty(), () => bench.NLuaProperty()),
                ("field read", () => bench.BindingField(), () => bench.NLuaField()),
                ("string argument", () => bench.BindingStringArgument(), () => bench.NLuaStringArgument()),
                ("callback as a delegate", () => bench.BindingCallback(), () => bench.NLuaCallback()),
                ("struct return", () => bench.BindingStructReturn(), () => bench.NLuaStructReturn()),
            ];
            var rows = new List<RatioRow>();
            foreach (var (what, ours, peer) in cases)
            {
                var rounds = Measure.SideBySide(Calls(bench, ours), Calls(bench, () => bench.RawKeraLua()), Calls(bench, peer));
                var o = rounds[OURS];
                rows.Add(new RatioRow("Lua call", what, o.NanosecondsPerOp, rounds[RAW].NanosecondsPerOp, "raw C function", "ns", o.BytesPerOp, rounds.Ratio(OURS, RAW)));
                rows.Add(new RatioRow("Lua call", what, o.NanosecondsPerOp, rounds[PEER].NanosecondsPerOp, "NLua 1.7.9", "ns", o.BytesPerOp, rounds.Ratio(OURS, PEER)));
            }
            return rows;
        }
        finally
        {
            bench.Cleanup();
        }
    }

    // A case run for a given number of calls of its Lua loop.
    private static Action<int> Calls(CallBenchmarks bench, Action loop) => calls =>
    {
        bench.LoopCalls = calls;
        loop();
    };
}
