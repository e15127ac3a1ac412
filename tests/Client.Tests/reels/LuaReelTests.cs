/*
 * Drives reel views from Lua to check that calls, values, tables and callbacks cross between
 * script and C# correctly. Each test builds a ReelRig, hands its view to the script as the global
 * "view", runs Lua code and then compares both what the script saw and what the C# view holds. Lua
 * does not advance time: where reels must move, the test runs host frames until the script's own
 * state shows that the work is finished. Errors raised in scripts are collected in a list that
 * must be empty before results are judged.
 */
using Client.LuaGenerated;
using Platform.Lua;

namespace Client.Tests.Reels;

public sealed class LuaReelTests : IDisposable
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "reels", "lua", "spin.lua");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so globals such as "view",
    /// "log" and "done" do not carry over from one case to the next.
    /// </summary>
    private readonly LuaEnvironment _lua = new();
    private readonly List<LuaErrorEventArgs> _errors = [];

    public LuaReelTests()
    {
        // The exports must be registered before a script touches the view or a CS.* type.
        LuaExports.Register(_lua);
        _lua.ErrorRaised += (_, e) => _errors.Add(e);
    }

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 3)]
    [InlineData(3, 4)]
    public void A_script_spins_and_stops_on_its_result_and_gets_every_callback_with_its_arguments(int columns, int rows)
    {
        var rig = ReelRig.Create(new RigOptions { Columns = columns, Rows = rows });
        var results = Enumerable.Range(1, columns).Select(c => ReelRig.ResultFor(c, rows)).ToList();
        _lua.SetGlobal("view", rig.View);
        var table = _lua.NewTable();
        for (var c = 0; c < columns; c++)
        {
            var column = _lua.NewTable();
            for (var r = 0; r < rows; r++)
                column[r + 1] = (long)results[c][r];
            table[c + 1] = column;
        }
        _lua.SetGlobal("results", table);

        _lua.DoChunk(File.ReadAllBytes(ScriptPath), "@spin.lua");
        // The script signals its end through the global "done"; the frame limit turns a spin that
        // never ends into a failed assertion instead of a hang.
        for (var i = 0; i < 5_000 && _lua.GetGlobal("done") is not true; i++)
            rig.Host.RunFrame(1f / 60f);

        Assert.Empty(_errors);
        var report = _lua.DoString("return report()");
        // Lua prints booleans in lower case, unlike the "canStop:True" that ReelRig records from
        // C#. For 5 columns and 3 rows the last stop entry is "stopped:5:105,100,101".
        var expected = new List<string> { "canStop:false", "canStop:true" };
        expected.AddRange(results.Select((r, i) => $"stopped:{i + 1}:{string.Join(",", r)}"));
        expected.Add("complete");
        Assert.Equal(string.Join(" ", expected), report[0]);
        var shown = (LuaTable)report[1]!;
        for (var c = 1; c <= columns; c++)
        {
            Assert.Equal(string.Join(",", results[c - 1]), shown[c]);
            rig.AssertShowsResultAtRest(c);
        }
    }

    [Fact]
    public void The_scripts_read_and_write_what_the_view_and_its_columns_offer()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2, Rows = 3, StopLoop = 2 });
        _lua.SetGlobal("view", rig.View);

        var values = _lua.DoString("""
            view.dropStop = 0
            view.mode = 1
            local icon = view:GetIcon(1, 1)
            icon:SetShow(false)
            local column = view:GetSlotScroll(2)
            return view.IsShowShade, view.Data.stopLoop, view.DropData.delayTime, view.iconSpriteList.Count,
                view:GetIconData(3).UID, column.IconList.Count, column.IconPoints.Count, column.State == CS.Vireo.SlotScroll.STATE.S_OVER,
                icon.RowIdx
            """);

        Assert.Empty(_errors);
        // The 12 kinds are 2 * 6, and the column holds 5 icons for 3 rows because of its two
        // spares. delayTime is a float widened to double, so it is rounded before being compared
        // with 0.1.
        Assert.Equal(new object?[] { false, 2L, 0.1, (long)(2 * ReelRig.RandomKinds), "k3", 5L, 3L, true, 1L },
            values.Select(v => v is double d ? Math.Round(d, 3) : v));
        Assert.Equal(0f, rig.View.GetIcon(1, 1)!.CanvasGroup.alpha);
    }

    [Fact]
    public void A_script_runs_a_cascade_and_a_flicker_with_tables_for_lists_and_gets_their_callbacks()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2, Rows = 3 });
        rig.Spin();
        _lua.SetGlobal("view", rig.View);

        _lua.DoString("""
            log = {}
            local function ids(list)
              local t = {}
              for i = 0, list.Count - 1 do t[#t + 1] = list[i] end
              return table.concat(t, ",")
            end
            view:SetCallbackSinglDroped(function(c, r) log[#log + 1] = "droped:" .. c .. ":" .. ids(r) end)
            view:SetCallbackDropedComplete(function() log[#log + 1] = "dropedComplete" end)
            view:InitSlotViewIconChange(function() log[#log + 1] = "changed" end)
            view.dropStop = 0
            view:StartDropByCol(1, {104, 103, 102}, {{0, 2}})
            view:StartDropByCol(2, {101, 102, 103}, {})
            """);
        // Three entries mean both columns have dropped and the completion callback has run; the
        // icon change is started only after that, and its callback adds the fourth.
        for (var i = 0; i < 2_000 && _lua.DoString("return #log")[0] is not 3L; i++)
            rig.Host.RunFrame(0.02f);
        // Positions are zero-based column and row pairs, while GetIcon counts from 1: {0, 0} takes
        // 105 for GetIcon(1, 1), and {1, 2} takes 102, the third id of the second list, for
        // GetIcon(2, 3).
        _lua.DoString("view:ChangeIconByPos({{0, 0}, {1, 2}}, {{105, 104, 103}, {100, 101, 102}})");
        for (var i = 0; i < 2_000 && _lua.DoString("return #log")[0] is not 4L; i++)
            rig.Host.RunFrame(0.02f);

        Assert.Empty(_errors);
        Assert.Equal("droped:2:101,102,103 droped:1:104,103,102 dropedComplete changed", _lua.DoString("return table.concat(log, ' ')")[0]);
        Assert.Equal(105, rig.View.GetIcon(1, 1)!.Data.id);
        Assert.Equal(102, rig.View.GetIcon(2, 3)!.Data.id);
    }

    [Fact]
    public void A_script_editing_a_returned_record_leaves_the_catalogue_and_the_icon_as_they_were()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2, Rows = 3 });
        rig.Spin();
        _lua.SetGlobal("view", rig.View);
        // ToList takes the values now, before the script runs; a lazy query would read the
        // catalogue after the edits and compare it with itself.
        var catalogue = rig.View.iconSpriteList.Select(d => (d.UID, d.id, d.showMode.Count, d.showColumn.Count)).ToList();
        int iconId = rig.View.GetIcon(1, 1)!.Data.id;

        // The four records come from four different calls, and both plain fields and lists are
        // edited, so a copy that still shared its lists with the catalogue would be noticed.
        _lua.DoString("""
            for _, record in ipairs({ view:GetIconData(3), view:GetRandomIconData(1, ""), view:GetIconData(1, 1, ""),
                                      view:GetIcon(1, 1).Data }) do
              record.id = 999
              record.UID = "edited"
              record.showMode:Add(42)
              record.showColumn:Clear()
            end
            """);

        Assert.Empty(_errors);
        Assert.Equal(catalogue, rig.View.iconSpriteList.Select(d => (d.UID, d.id, d.showMode.Count, d.showColumn.Count)));
        Assert.Equal(iconId, rig.View.GetIcon(1, 1)!.Data.id);
    }
}
