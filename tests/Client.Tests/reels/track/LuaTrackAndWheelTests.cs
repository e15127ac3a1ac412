/*
 * Lets a Lua script drive a wheel and a track through the exported classes, then checks the
 * outcome from C#. The test places the objects and numbers in Lua globals, runs the script once
 * and steps frames until the script has set both done flags. Lua errors are gathered from the
 * environment's event and must be absent at the end.
 */
using Client.LuaGenerated;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels.Track;

public sealed class LuaTrackAndWheelTests : IDisposable
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "reels", "lua", "movers.lua");

    private readonly LuaEnvironment _lua = new();
    private readonly List<LuaErrorEventArgs> _errors = [];

    public LuaTrackAndWheelTests()
    {
        LuaExports.Register(_lua);
        _lua.ErrorRaised += (_, e) => _errors.Add(e);
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_script_runs_the_movers_and_stops_the_wheel_and_the_track_from_their_listeners()
    {
        var rig = WheelRig.Create(6);
        var track = TrackRig.Create(500f, "0,1,2");
        var holder = new SceneObject("Curves");
        // Kept inactive until the curve has its name and source, so it is complete when activated.
        holder.SetActive(false);
        var soft = holder.AddComponent<CustomCurve>();
        soft.CurveName = "soft";
        soft.Source = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        holder.SetActive(true);
        _lua.SetGlobal("soft", soft);
        _lua.SetGlobal("wheel", rig.Wheel);
        // These must agree with the C# side: six items on the wheel, and item 4 checked at the
        // end.
        _lua.SetGlobal("count", 6L);
        _lua.SetGlobal("target", 4L);
        _lua.SetGlobal("track", track);

        _lua.DoChunk(File.ReadAllBytes(ScriptPath), "@movers.lua");
        // The flags may not exist yet, and the pattern treats anything but true as not done.
        for (var i = 0; i < 2_000 && !(_lua.GetGlobal("wheelDone") is true && _lua.GetGlobal("trackDone") is true); i++)
            rig.Host.RunFrame(1f / 60f);

        Assert.Empty(_errors);
        var report = (string)_lua.DoString("return report()")[0]!;
        // A single "=false" in the script's report fails the test and shows the whole report.
        Assert.DoesNotContain("=false", report);
        Assert.True(Math.Abs(rig.OffsetOf(4)) < 0.01f, $"item 4 is {rig.OffsetOf(4)}° off");
        Assert.Contains(track.Items, item => item.Template == 2 && MathF.Abs(item.Pos) < 0.05f);
    }
}
