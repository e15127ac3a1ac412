/*
 * Lets a Lua script spin the six-reel machine by itself and checks the report it returns. The
 * machine and one of its reels are passed as globals, the script is run, and the test only steps
 * the rig until the global done is true. The report gives the stops heard, the script's own checks
 * and the final icons; the cell masks are read from the machine.
 */
using Client.LuaGenerated;
using Platform.Lua;

namespace Client.Tests.Reels.Ruler;

public sealed class LuaRulerTests : IDisposable
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "reels", "lua", "ruler.lua");

    private readonly LuaEnvironment _lua = new();
    private readonly List<LuaErrorEventArgs> _errors = [];

    public LuaRulerTests()
    {
        LuaExports.Register(_lua);
        _lua.ErrorRaised += (_, e) => _errors.Add(e);
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_script_spins_the_machine_hears_the_linked_stops_and_masks_the_cells_it_names()
    {
        var rig = RulerRig.Create(listen: false);
        _lua.SetGlobal("machine", rig.Machine);
        _lua.SetGlobal("row", rig.Machine.GetRow(2));

        _lua.DoChunk(File.ReadAllBytes(ScriptPath), "@ruler.lua");
        // The loop gives up quietly after 600 frames, ten seconds, and leaves the failure to the
        // assertions on the report.
        for (var i = 0; i < 600 && _lua.GetGlobal("done") is not true; i++)
            rig.Step(1f / 60f);

        Assert.Empty(_errors);
        var report = _lua.DoString("return report()");
        Assert.DoesNotContain("=false", (string)report[1]!);
        var stops = ((string)report[0]!).Split(' ');
        Assert.Equal("loop", stops[0]);
        Assert.Equal("all", stops[^1]);
        // The linked reels 3 and 4 report right after reel 2.
        var reels = stops[1..^1].Select(s => s.Split(':')[0]).ToList();
        // Everything before reel 2 is skipped, then reel 2 itself, and the next two must be 3 and
        // 4. The places of the other reels are left open.
        Assert.Equal(["3", "4"], reels.SkipWhile(r => r != "2").Skip(1).Take(2));
        Assert.Equal("1,2,3,4 2,3,4,5 5,6,8,8 5,6,8,8 5,6,8,8 6,5,4,3", report[2]);
        for (var i = 0; i < 10; i++)
            rig.Step(1f / 60f);
        // CellMask takes the reel first: the 5 used below cannot be a line, as a reel shows only
        // four.
        Assert.False(rig.Machine.CellMask(0, 3)!.sceneObject.activeSelf);
        Assert.True(rig.Machine.CellMask(0, 2)!.sceneObject.activeSelf);
        Assert.True(rig.Machine.CellMask(5, 0)!.sceneObject.activeSelf);
    }
}
