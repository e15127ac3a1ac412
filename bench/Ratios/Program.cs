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
    ("codec", CodecRatios.Run),
    ("scale series", ScaleRatios.Run),
    ("spinning frame", FrameRatios.Run),
    ("start-up", StartupRatios.Run),
    ("downloads", DownloadRatios.Run),
];
foreach (var (name, run) in sections)
{
    Console.Error.WriteLine($"measuring {name} ...");
    rows.AddRange(run());
}
RatioTable.Print(rows, Console.Out);
Console.WriteLine($"({clock.Elapsed.TotalSeconds:F0} s; ratio = ours / peer, below 1 is better for us)");
return 0;
