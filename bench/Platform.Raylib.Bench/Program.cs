/*
 * Opens one window and measures a series of scenes in it, printing a table row for each. Measure
 * builds a scene, warms it up, times the frames and returns the frame rate, which the code between
 * the calls turns into ratios against the plain 500 sprites. The exit code is 1 if no window can
 * be opened and 0 otherwise.
 */
using System.Diagnostics;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.Bench;
using Platform.Text;

// Measures the desktop window under whatever display there is (the virtual X server in CI):
// frames per second, the engine's CPU time per frame outside the GL driver, and draw calls.
// Run: xvfb-run -a dotnet run -c Release --project bench/Platform.Raylib.Bench -- [frames] [screenshot-folder]
var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
var shots = args.Length > 1 ? args[1] : null;
const int Width = 1280, Height = 720;

if (!DesktopWindow.TryOpen(new WindowOptions { Title = "Vireo bench", Width = Width, Height = Height, TargetFrameRate = 0, Audio = false, Resizable = false }, out var window, out var reason))
{
    Console.Error.WriteLine($"No window: {reason}.");
    return 1;
}

using (window)
{
    var fontFolder = FindFonts();
    using var cjk = Font.LoadFile(Path.Combine(fontFolder, "DroidSansFallbackFull.ttf"));
    using var latin = Font.LoadFile(Path.Combine(fontFolder, "DejaVuSans.ttf"));
    // Characters missing from the Latin font, such as the Chinese ones in the small UI, come from
    // this fallback.
    latin.AddFallback(cjk);

    Console.WriteLine($"{"scene",-12} {"frames",7} {"fps",8} {"engine ms",10} {"p95 ms",8} {"submit ms",10} {"present ms",11} {"process cpu ms",15} {"draws",6} {"vertices",9}");
    Measure("small UI", () => BenchScenes.SmallUi(latin));
    var plain = Measure("500 sprites", () => BenchScenes.Sprites(500, Width, Height));
    var blurred = Measure("500 + blur", () =>
    {
        BenchScenes.Sprites(500, Width, Height);
        BlurScene.BlurCamera();
    });
    // Dividing the frame rates this way round gives the ratio of frame times: 200 fps without blur
    // and 100 with it prints 2.00. The later ratios divide the other way and compare frame rates.
    Console.WriteLine($"blur on / off frame time: {plain / blurred:F2} (1/4 size, 4 iterations, {Width}x{Height})");
    Measure("5000 sprites", () => BenchScenes.Sprites(5000, Width, Height));
    var effects = Measure("+ particles", () =>
    {
        BenchScenes.Sprites(500, Width, Height);
        BenchScenes.Effects(500, 10, Width, Height);
    });
    Console.WriteLine($"500 sprites with 500 particles and 10 trails run at {effects / plain:F2} of the frame rate without them.");
    var skeletons = Measure("+ skeletons", () =>
    {
        BenchScenes.Sprites(500, Width, Height);
        SkeletonScene.Skeletons(10, Width, Height);
    });
    Console.WriteLine($"500 sprites with 10 skeletons (30 bones, 40 slots each) run at {skeletons / plain:F2} of the frame rate without them.");
}
return 0;

// Expects frames to be at least 1, since the average of an empty array throws. The build action
// runs after the camera is made, which BlurCamera relies on.
double Measure(string name, Action build)
{
    var host = new RealTimeHost();
    BenchScenes.Camera(Width, Height);
    build();
    long tickStart = 0, tickTicks = 0;
    // The two handlers bracket the engine's part of a frame, from the input phase to the render
    // phase, and add its length to tickTicks.
    host.InputPhase += () => tickStart = Stopwatch.GetTimestamp();
    host.RenderPhase += () => tickTicks += Stopwatch.GetTimestamp() - tickStart;
    // Sixty unmeasured frames let one-off start-up work pass; tickTicks is then reset so they do
    // not count.
    for (var i = 0; i < 60; i++)
        window!.RunFrame(host);

    var engine = new double[frames];
    double submit = 0;
    tickTicks = 0;
    var process = Process.GetCurrentProcess();
    var cpuBefore = process.TotalProcessorTime;
    var wall = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++)
    {
        var before = tickTicks;
        window!.RunFrame(host);
        var s = window.Renderer.LastFrame.SubmitSeconds;
        submit += s;
        // This frame's tick time less the time spent submitting to the driver, in milliseconds. A
        // tick of 3 ms with 1 ms of submitting counts as 2 ms.
        engine[i] = (tickTicks - before) * 1000.0 / Stopwatch.Frequency - s * 1000.0;
    }
    wall.Stop();
    process.Refresh();
    // Processor time summed over all threads of the process, so it can exceed the wall time per
    // frame.
    var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
    var stats = window!.Renderer.LastFrame;
    var wallMs = wall.Elapsed.TotalMilliseconds / frames;
    var engineMs = engine.Average();
    // Adds the submit time back to recover the full tick; the wall time beyond it is printed as
    // the present column.
    var tickMs = engineMs + submit * 1000.0 / frames;
    Array.Sort(engine);
    // The array has to be sorted first. With 600 frames this reads index 570.
    var p95 = engine[(int)(frames * 0.95)];
    Console.WriteLine($"{name,-12} {frames,7} {1000.0 / wallMs,8:F1} {engineMs,10:F3} {p95,8:F3} {submit * 1000.0 / frames,10:F3} {wallMs - tickMs,11:F3} {cpu,15:F2} {stats.DrawCalls,6} {stats.Vertices,9}");
    if (shots is not null)
    {
        // The request is served by one extra frame, run after the clock has stopped so that saving
        // the picture does not affect the figures.
        window.RequestScreenshot(Path.Combine(shots, name.Replace(' ', '-') + ".png"));
        window.RunFrame(host);
    }
    return 1000.0 / wallMs;
}

static string FindFonts()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "content", "fonts");
        if (File.Exists(Path.Combine(candidate, "DejaVuSans.ttf")))
            return candidate;
    }
    throw new DirectoryNotFoundException($"content/fonts is not above {AppContext.BaseDirectory}.");
}
