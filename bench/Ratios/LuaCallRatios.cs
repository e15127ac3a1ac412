using Platform.Lua.Benchmarks;

namespace Ratios;

/// <summary>One million calls from a Lua loop per case: our bindings against a raw registered C function (the floor) and NLua.</summary>
internal static class LuaCallRatios
{
    private const int CALLS = 1_000_000;

    public static IEnumerable<RatioRow> Run()
    {
        var bench = new CallBenchmarks();
        bench.Setup();
        try
        {
            var raw = Measure.Run(() => bench.RawKeraLua(), CALLS);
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
                var o = Measure.Run(ours, CALLS);
                var p = Measure.Run(peer, CALLS);
                rows.Add(new RatioRow("Lua call", what, o.NanosecondsPerOp, raw.NanosecondsPerOp, "raw C function", "ns", o.BytesPerOp));
                rows.Add(new RatioRow("Lua call", what, o.NanosecondsPerOp, p.NanosecondsPerOp, "NLua 1.7.9", "ns", o.BytesPerOp));
            }
            return rows;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
