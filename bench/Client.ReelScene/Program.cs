/*
 * Builds the demo content, opens a window and lets a Lua script drive the reel machine until the
 * time is up or the window closes. The script gets the machine's view as a global and hands back
 * two functions: tick, called each frame by a LuaTicker, and status, polled here to time the
 * screenshots. The exit code is 1 if no window can be opened, otherwise 0.
 */
using System.Globalization;
using System.Numerics;
using Client.LuaGenerated;
using Client.ReelScene;
using Platform.Content;
using Platform.Hosting;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

// The demo reel machine from content/demo in the desktop window, spun by its Lua script every few seconds.
// Run: xvfb-run -a dotnet run --project bench/Client.ReelScene -- [seconds, 0 = until closed] [screenshot-folder]
// With a folder it saves spinning.png (mid-spin, at full speed) and resting.png (after the first stop).
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20.0;
var shots = args.Length > 1 ? Path.GetFullPath(args[1]) : null;
const int Width = 1280, Height = 720;

// Declared outside the window block, so the bundles are unloaded only after the Lua environment
// and the window are disposed.
using var bundles = new DemoBundles();
bundles.Build(FindContent());

if (!DesktopWindow.TryOpen(new WindowOptions { Title = "Vireo reels", Width = Width, Height = Height, Audio = false, Resizable = false }, out var window, out var reason))
{
    Console.Error.WriteLine($"No window: {reason}.");
    return 1;
}

using (window)
{
    var win = window!;
    var host = new RealTimeHost();
    var camera = new SceneObject("Camera", typeof(Camera));
    camera.tag = Camera.MainCameraTag;
    camera.transform.position = new Vector3(0, 0, -10);
    // Orthographic size is half the visible height: 360 shows 720 units, one per pixel of window
    // height.
    camera.GetComponent<Camera>()!.orthographicSize = Height / 2f;
    camera.GetComponent<Camera>()!.backgroundColor = new Color(0.06f, 0.04f, 0.1f, 1f);
    var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));

    var template = bundles.Open("reels/machine.template.k").LoadAsset<SceneObject>("machine")
        ?? throw new InvalidOperationException("no machine template");
    var machine = EngineObject.Instantiate(template, canvas.transform, false);
    machine.SetActive(true);
    var view = machine.GetComponent<SlotScrollView>()!;

    using var lua = new LuaEnvironment();
    LuaExports.Register(lua);
    lua.ErrorRaised += (_, e) => Console.Error.WriteLine("lua: " + e);
    // Set before the chunk runs, so the script can already use the view in its top-level code.
    lua.SetGlobal("view", view);
    var script = bundles.Open("reels/reel_demo.txt.k").LoadAsset<TextAsset>("reel_demo")
        ?? throw new InvalidOperationException("no reel_demo script");
    lua.DoChunk(script.bytes, "@reel_demo.lua");
    // The chunk must have run by now, since it is what defines the tick and status globals.
    canvas.AddComponent<LuaTicker>().tick = (LuaFunction)lua.GetGlobal("tick")!;
    var status = (LuaFunction)lua.GetGlobal("status")!;

    bool tookSpinning = false, tookResting = false;
    var started = Platform.Timing.Time.realtimeSinceStartupAsDouble;
    while (win.RunFrame(host))
    {
        // Returns the phase name, the number of finished spins and a clock value, in that order.
        var s = status.Call();
        var (phase, spins, clock) = ((string)s[0]!, Convert.ToInt64(s[1], CultureInfo.InvariantCulture), Convert.ToDouble(s[2], CultureInfo.InvariantCulture));
        if (shots is not null && !tookSpinning && phase == "full" && clock > 0.4)
        {
            Directory.CreateDirectory(shots);
            win.RequestScreenshot(Path.Combine(shots, "spinning.png"));
            tookSpinning = true;
        }
        // At least one finished spin is required, so the rest before the first spin is not
        // captured.
        if (shots is not null && !tookResting && spins >= 1 && phase == "rest" && clock > 0.6)
        {
            win.RequestScreenshot(Path.Combine(shots, "resting.png"));
            tookResting = true;
        }
        // With a screenshot folder, running out of time is not enough: the loop goes on until the
        // resting picture has been requested. Zero seconds turns the limit off.
        if (seconds > 0 && Platform.Timing.Time.realtimeSinceStartupAsDouble - started > seconds && (shots is null || tookResting))
            break;
    }
    // A screenshot may have been requested just before the loop ended, so one more frame follows
    // the request.
    win.RunFrame(host);
    Console.WriteLine($"{win.FrameCount} frames; spins done: {status.Call()[1]}");
}
return 0;

static string FindContent()
{
    // Climbs from the program's folder to the one holding the solution file, so the working
    // directory does not matter.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
            return Path.Combine(dir.FullName, "content", "demo");
    }
    throw new DirectoryNotFoundException($"no Vireo.slnx above {AppContext.BaseDirectory}");
}
