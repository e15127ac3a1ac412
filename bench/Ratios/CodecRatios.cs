using Client.Benchmarks.Net;

namespace Ratios;

/// <summary>One million mixed values packed and unpacked by our codec and by MessagePack-CSharp.</summary>
internal static class CodecRatios
{
    private const int VALUES = 1_000_000;

    public static IEnumerable<RatioRow> Run()
    {
        var bench = new MsgPackBenchmarks();
        bench.Setup();
        var rounds = Measure.SideBySide(VALUES, () => bench.Ours(), () => bench.MessagePackCSharp());
        var (ours, peer) = (rounds[0], rounds[1]);
        yield return new RatioRow("Codec", "pack + unpack, per value", ours.NanosecondsPerOp, peer.NanosecondsPerOp, "MessagePack-CSharp", "ns", ours.BytesPerOp, rounds.Ratio(0, 1));
    }
}
