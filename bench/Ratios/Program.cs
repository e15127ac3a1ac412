/*
 * Runs the chosen measuring sections in the order listed, gathers their rows and prints one table
 * at the end. Progress goes to standard error, which keeps standard output to the table and its
 * closing line.
 */
using System.Diagnostics;
using Ratios;

// "hello": the hello-world program the start-up is compared with.
if (args is ["hello"])
{
    Console.WriteLine(StartupRatios.MAIN_MARKER + "hello");
    return 0;
}

var clock = Stopwatch.StartNew();
var rows = new List<RatioRow>();
(string Name, Func<IEnumerable<RatioRow>> Run)[] sections =
[
    ("Lua calls", LuaCallRatios.Run),
    ("Lua memory", LuaMemoryRatios.Run),
    ("codec", CodecRatios.Run),
    ("table reader", TableRatios.Run),
    ("movers and overlaps", MoverRatios.Run),
    ("scale series", ScaleRatios.Run),
    ("spinning frame", FrameRatios.Run),
    ("start-up", StartupRatios.Run),
    ("downloads", DownloadRatios.Run),
];
// Any other arguments choose sections by name ("Lua", "start-up", ...); none runs them all.
foreach (var (name, run) in sections.Where(s => args.Length == 0 || args.Any(a => s.Name.Contains(a, StringComparison.OrdinalIgnoreCase))))
{
    Console.Error.WriteLine($"measuring {name} ...");
    // Sections written as iterators do their measuring here, while AddRange enumerates them, hence
    // after the message above.
    rows.AddRange(run());
}
RatioTable.Print(rows, Console.Out);
Console.WriteLine($"({clock.Elapsed.TotalSeconds:F0} s; ratio = ours / peer, below 1 is better for us; for pieces timed side by side, the median of their rounds' ratios)");
return 0;
