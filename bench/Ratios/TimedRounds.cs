namespace Ratios;

/// <summary>
/// What pieces timed side by side gave, round by round: each piece's median, and ratios taken round by round, where
/// the pieces ran moments apart under the same load, then their median.
/// </summary>
internal sealed class TimedRounds(double[][] nanosecondsPerOp, double[] bytesPerOp)
{
    /// <summary>The piece's median time per operation and the fewest bytes it allocated per operation in any round.</summary>
    public Measure.Result this[int piece] => new(Measure.Median(nanosecondsPerOp[piece]), bytesPerOp[piece]);

    /// <summary>The median over rounds of the piece's time over the other's.</summary>
    public double Ratio(int piece, int other) => Measure.Median(nanosecondsPerOp[piece].Zip(nanosecondsPerOp[other], (a, b) => a / b));

    /// <summary>The same rounds counted per <paramref name="operations"/> times as many operations.</summary>
    public TimedRounds PerOperation(int operations)
        => new(nanosecondsPerOp.Select(times => times.Select(t => t / operations).ToArray()).ToArray(), bytesPerOp.Select(b => b / operations).ToArray());
}
