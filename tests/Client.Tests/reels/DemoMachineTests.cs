/*
 * Runs the built demo content through the real loading path and checks the machine's settings, a
 * full spin driven from C#, and the same spin driven by a Lua script. The content is built once
 * for the class, but each test calls Open for a new host and a freshly loaded machine. A spin
 * follows a fixed order: show the opening screen, start rolling, wait for the can-stop callback,
 * then give each column its result before stopping it.
 */
using Client.LuaGenerated;
using Platform.Hosting;
using Platform.Lua;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels;

/// <summary>The demo machine as the content tool builds it from content/demo: loaded, opened and spun.</summary>
public sealed class DemoMachineTests : IClassFixture<DemoContent>
{
    private readonly DemoContent _content;

    public DemoMachineTests(DemoContent content) => _content = content;

    private (HeadlessHost Host, SlotScrollView View) Open() => _content.OpenMachine();

    private static string SpriteOf(SlotScrollView view, int column, int row) => view.GetIcon(column, row)!.Image.sprite?.Name ?? "";

    [Fact]
    public void The_template_carries_the_settings_catalogue_columns_and_rules()
    {
        var (_, view) = Open();

        Assert.Equal(11, view.iconSpriteList.Count);
        Assert.Equal("scatter", view.GetIconData(13).sprite!.Name);
        Assert.Equal(5, view.Children.Count);
        Assert.All(view.Children, c => Assert.Equal(3, c.data.iconShowCount));
        // Icons are 140 high, so a factor of 0.22 makes a distance of 30.8.
        Assert.Equal(0.22f * 140f, view.Data.BackDistance, 3);
        Assert.Equal(["tower_top", "tower_bottom"], view.SpecialColumnShowRules.Single().IconDataUID);
        Assert.NotNull(view.GetSlotScroll(1).transform.parent!.GetComponent<RectMask2D>());
        var seven = view.GetIconData(5);
        Assert.Equal("seven", seven.sprite!.Name);
        Assert.Equal("seven_blur", seven.spriteBlur!.Name);
        Assert.Equal("seven_win", seven.anis.Single().Name);
        Assert.Equal("diamond", view.GetIconData(8).imageSprite!.Name);
    }

    [Fact]
    public void The_opening_screen_then_a_spin_with_a_tall_icon_land_on_their_results()
    {
        var (host, view) = Open();
        var stopped = new List<string>();
        var complete = 0;
        var canStop = false;
        view.SetCallbackCanStop(b => canStop = b);
        view.SetCallbackSingleStopped((c, r) => stopped.Add($"{c}:{string.Join(",", r)}"));
        view.SetCallbackStoppedComplete(() => complete++);

        view.OpenShow();
        Assert.Equal(["tower_top", "tower_bottom", "bell"], [SpriteOf(view, 3, 1), SpriteOf(view, 3, 2), SpriteOf(view, 3, 3)]);
        var animated = view.GetIcon(4, 2)!;
        // This icon is shown by an instantiated object instead of its flat image, hence the
        // disabled Image. Instantiating adds "(Clone)" to the name, which is removed before
        // comparing.
        Assert.Equal("diamond", animated.ImageIns!.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.False(animated.Image.enabled);

        // Icons 10 and 11 are the two halves of the tall icon; they land whole in rows 1 and 2 of
        // column 2 and in rows 2 and 3 of column 4.
        List<List<int>> results = [[5, 5, 5], [10, 11, 3], [1, 8, 2], [8, 10, 11], [3, 4, 6]];
        view.StartRoll();
        // The frame limit turns a machine that never allows stopping into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 2_000 && !canStop; i++)
            host.RunFrame(1f / 60f);
        Assert.True(canStop);
        Assert.EndsWith("_blur", SpriteOf(view, 1, 2), StringComparison.Ordinal);
        for (var c = 1; c <= 5; c++)
        {
            view.SetResult(c, results[c - 1]);
            view.StopRoll(c);
        }
        for (var i = 0; i < 5_000 && complete == 0; i++)
            host.RunFrame(1f / 60f);

        Assert.Equal(1, complete);
        // The order matters too: columns must report from 1 to 5, each with the result it was
        // given.
        Assert.Equal(results.Select((r, i) => $"{i + 1}:{string.Join(",", r)}"), stopped);
        for (var c = 1; c <= 5; c++)
        {
            for (var row = 1; row <= 3; row++)
            {
                var icon = view.GetIcon(c, row)!;
                Assert.Equal(results[c - 1][row - 1], icon.Data.id);
                Assert.False(icon.Image.sprite?.Name.EndsWith("_blur", StringComparison.Ordinal));
                // Row 1 rests at 280, row 2 at 140 and row 3 at 0, so the reels must end exactly
                // on the grid.
                Assert.Equal(new System.Numerics.Vector2(0f, 140f * (3 - row)), icon.IconRoot.anchoredPosition);
            }
        }
    }

    [Fact]
    public void A_lua_script_spins_the_demo_machine_and_gets_its_results()
    {
        var (host, view) = Open();
        using var lua = new LuaEnvironment();
        LuaExports.Register(lua);
        var errors = new List<LuaErrorEventArgs>();
        // Script errors raised during later frames arrive through this event, so they are
        // collected and checked after the run.
        lua.ErrorRaised += (_, e) => errors.Add(e);
        lua.SetGlobal("view", view);
        lua.DoString("results = { {1, 2, 3}, {10, 11, 6}, {8, 8, 8}, {4, 5, 6}, {7, 8, 1} }");
        view.OpenShow();

        lua.DoChunk(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "reels", "lua", "spin.lua")), "@spin.lua");
        // A global that is still nil counts as not done, so the loop runs until the script sets
        // "done" to true or the limit is reached.
        for (var i = 0; i < 5_000 && lua.GetGlobal("done") is not true; i++)
            host.RunFrame(1f / 60f);

        Assert.Empty(errors);
        Assert.Equal("canStop:false canStop:true stopped:1:1,2,3 stopped:2:10,11,6 stopped:3:8,8,8 stopped:4:4,5,6 stopped:5:7,8,1 complete",
            lua.DoString("return report()")[0]);
    }
}
