using System.Diagnostics;

namespace Ratios;

/// <summary>
/// Times pieces of work, with the bytes the thread allocated per operation. Pieces to be compared go through
/// <see cref="SideBySide(Action{int}[])"/>: each is warmed up until it stops getting faster, then they take turns in
/// short rounds of about the same length each, the order reversed every other round, so load on the machine falls on
/// all of them alike and a ratio taken round by round compares like with like.
/// </summary>
internal static class Measure
{
    public readonly record struct Result(double NanosecondsPerOp, double BytesPerOp);

    private static readonly TimeSpan s_round = TimeSpan.FromMilliseconds(40);
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan s_longestWarmUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan s_budget = TimeSpan.FromSeconds(2);
    private const int MIN_ROUNDS = 5;
    private const int MAX_ROUNDS = 21;

    /// <summary>Side by side, for works told how many operations to do.</summary>
    public static TimedRounds SideBySide(params Action<int>[] works)
    {
        var counts = new int[works.Length];
        var longest = TimeSpan.Zero;
        for (var i = 0; i < works.Length; i++)
        {
            // Sized again once warm: a peer may run many times faster than it did cold.
            int cold = Calibrate(works[i]);
            var warm = WarmUp(works[i], cold);
            counts[i] = (int)Math.Clamp(cold * (s_round / warm), 1, int.MaxValue / 2);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (long)(warm.Ticks * ((double)counts[i] / cold))));
        }
        int rounds = Math.Clamp((int)(s_budget / longest / works.Length), MIN_ROUNDS, MAX_ROUNDS);
        var times = works.Select(_ => new double[rounds]).ToArray();
        var bytes = works.Select(_ => double.MaxValue).ToArray();
        for (var r = 0; r < rounds; r++)
        {
            for (var k = 0; k < works.Length; k++)
            {
                var i = r % 2 == 0 ? k : works.Length - 1 - k;
                var once = Time(works[i], counts[i]);
                times[i][r] = once.NanosecondsPerOp;
                bytes[i] = Math.Min(bytes[i], once.BytesPerOp);
            }
        }
        return new TimedRounds(times, bytes);
    }

    /// <summary>Side by side, for works of a fixed size: each call does <paramref name="operations"/> operations.</summary>
    public static TimedRounds SideBySide(int operations, params Action[] works)
        => SideBySide(works.Select(work => (Action<int>)(calls =>
            {
                for (var i = 0; i < calls; i++)
                    work();
            })).ToArray()).PerOperation(operations);

    /// <summary>Times one piece alone: a warm-up run, then the median of several, with the fewest bytes of any run.</summary>
    public static Result Run(Action work, int operations, int runs = 5)
    {
        work();
        var times = new double[runs];
        long bytes = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            work();
            times[i] = clock.Elapsed.TotalNanoseconds / operations;
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Array.Sort(times);
        return new Result(times[runs / 2], (double)bytes / operations);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    // Doubles the count until a run takes a tenth of a round, then scales it to a round.
    private static int Calibrate(Action<int> work)
    {
        for (var n = 1; ; n *= 2)
        {
            var clock = Stopwatch.StartNew();
            work(n);
            var elapsed = clock.Elapsed;
            if (elapsed >= s_round / 10 || n >= int.MaxValue / 4)
                return (int)Math.Clamp(n * (s_round / elapsed), 1, int.MaxValue / 2);
        }
    }

    // Runs rounds of the work until it stops getting faster, so that what the JIT compiles again once the code is hot
    // (ours and the peers' alike) is in place before timing; returns how long the last round took.
    private static TimeSpan WarmUp(Action<int> work, int count)
    {
        var total = Stopwatch.StartNew();
        var best = TimeSpan.MaxValue;
        TimeSpan last;
        bool improving;
        do
        {
            var clock = Stopwatch.StartNew();
            work(count);
            last = clock.Elapsed;
            improving = last < best * 0.95;
            if (last < best)
                best = last;
        }
        while (total.Elapsed < s_warmUp || improving && total.Elapsed < s_longestWarmUp);
        return last;
    }

    private static Result Time(Action<int> work, int operations)
    {
        // The finalizers of what the piece before left behind run here, not beside this piece's round.
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        work(operations);
        var elapsed = clock.Elapsed.TotalNanoseconds;
        return new Result(elapsed / operations, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / operations);
    }
}
