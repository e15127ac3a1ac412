/*
 * Plays guide steps through GuideManager and checks which step opens, which ones wait and what is
 * stored as progress. Start builds a GuideRig with the steps and calls CheckID, which has to come
 * before Check; Check then offers a trigger, and the steps that match it become candidates. A step
 * ends by a click on the highlighted control or by ForceClose, which adds it to finishID and to
 * Preferences. What is on screen is read through Shown.
 */
using Client.Tests.lua;
using Ext;
using Platform.Services;
using D = Ext.GuideConfig.Data;

namespace Client.Tests.guide;

[Collection(ClientCollection.Name)]
public sealed class GuideManagerTests : IDisposable
{
    private readonly LuaRun _run = new();
    /// <summary>
    /// Built inside each test, after _run, and disposed before it.
    /// </summary>
    private GuideRig? _rig;

    public void Dispose()
    {
        _rig?.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// Tests that need stored progress first, or no CheckID at all, build the rig themselves
    /// instead.
    /// </summary>
    private GuideManager Start(int uid, params D[] steps)
    {
        _rig = new GuideRig(steps);
        _rig.Manager.CheckID(uid);
        return _rig.Manager;
    }

    /// <summary>
    /// By default a step waits for no other and leads to none. A new player's finishID starts as
    /// [0], and a step with pre 0 can open at once.
    /// </summary>
    private static D Step(int id, GuideType type = GuideType.InitReward, string param = "", int pre = 0, int next = 0) =>
        new(id, type, param, pre, next, hollowOut: "play", canClick: true);

    /// <summary>Clicks the highlighted control once it is drawn; the step closes at the end of that frame.</summary>
    private void ClickThrough()
    {
        _run.Frames(1);
        GuideRig.Click(GuideRig.PlayCentre);
        _run.Frames(1);
    }

    /// <summary>
    /// The overlay is asked first because CurrentData keeps the last step after it has closed; -1
    /// means that nothing is shown.
    /// </summary>
    private int Shown => _rig!.Live.sceneObject.activeSelf ? _rig.Manager.CurrentData.ID : -1;

    [Fact]
    public void A_fresh_install_stores_the_player_and_shows_the_last_first_launch_step()
    {
        // Step 3 waits for 9, which is not finished, and step 4 has another trigger, so 1 and 2
        // are the candidates. The later one opens and 1 waits.
        var manager = Start(7, Step(1), Step(2), Step(3, pre: 9), Step(4, GuideType.Params, "lobby"));

        Assert.Equal(7, Preferences.GetInt("GuideUID", -1));
        Assert.Equal([0], manager.finishID);
        manager.Check(GuideType.InitReward, ["anything"]);
        Assert.Equal(2, Shown);
        Assert.Equal([1], manager.waitExecuteData.Select(d => d.ID));
    }

    [Fact]
    public void Progress_survives_a_restart_and_another_player_starts_over()
    {
        var manager = Start(7, Step(1), Step(2, pre: 1));
        manager.Check(GuideType.InitReward, []);
        _rig!.Live.ForceClose();
        Assert.Equal("0;1", Preferences.GetString("GuideFinishID", ""));

        // A restarted manager has to be given the player again; the same id brings back the stored
        // list 0;1, so step 2 can open.
        manager = _rig.Restart();
        manager.CheckID(7);
        Assert.Equal([0, 1], manager.finishID);
        manager.Check(GuideType.InitReward, []);
        Assert.Equal(2, Shown);

        manager = _rig.Restart();
        // Player 8 is not the stored player 7, so the list starts over and the old text is
        // removed.
        manager.CheckID(8);
        Assert.Equal([0], manager.finishID);
        Assert.Equal(8, Preferences.GetInt("GuideUID", -1));
        Assert.False(Preferences.HasKey("GuideFinishID"));
    }

    [Fact]
    public void A_chained_step_opens_through_its_parameter_when_the_step_before_ends()
    {
        // Step 4 is never asked for by the test: closing step 3 triggers it through the next link.
        var manager = Start(7, Step(3, next: 4), Step(4, GuideType.PreGuide, pre: 3));
        manager.Check(GuideType.InitReward, []);
        Assert.Equal(3, Shown);

        ClickThrough();
        Assert.Equal(4, Shown);
        Assert.Equal([0, 3], manager.finishID);
    }

    [Fact]
    public void Level_steps_open_at_or_above_their_level_and_the_level_never_falls()
    {
        // "five" is not a number, so step 12 is never a candidate at any level.
        var manager = Start(7,
            Step(10, GuideType.Level, "5"), Step(11, GuideType.Level, "5", pre: 10), Step(12, GuideType.Level, "five"));

        manager.Check(GuideType.Level, ["3"]);
        Assert.Equal(-1, Shown);
        Assert.Equal(3, manager.currentLevel);
        manager.Check(GuideType.Level, ["6"]);
        Assert.Equal(10, Shown);
        _rig!.Live.ForceClose();

        // The lower report of 2 leaves the level at 6, which still meets the 5 of step 11, and
        // step 10 is finished by now.
        manager.Check(GuideType.Level, ["2"]);
        Assert.Equal(6, manager.currentLevel);
        Assert.Equal(11, Shown);
        Assert.DoesNotContain(12, manager.waitExecuteData.Select(d => d.ID));
    }

    /// <summary>
    /// PreGuide looks for the step's own id, 4, among the parameters, at any position. Params
    /// compares the step's text with case, and GetInitReward needs no parameter.
    /// </summary>
    [Theory]
    [InlineData(GuideType.PreGuide, new[] { "x", "4" }, true)]
    [InlineData(GuideType.PreGuide, new[] { "5" }, false)]
    [InlineData(GuideType.Params, new[] { "lobby" }, true)]
    [InlineData(GuideType.Params, new[] { "Lobby" }, false)]
    [InlineData(GuideType.Params, new string[0], false)]
    [InlineData(GuideType.GamePrepareComplete, new[] { "lobby", "x" }, true)]
    [InlineData(GuideType.GetInitReward, new string[0], true)]
    public void Each_trigger_type_picks_its_candidates(GuideType type, string[] param, bool shown)
    {
        var manager = Start(7, Step(4, type, type is GuideType.PreGuide or GuideType.GetInitReward ? "" : "lobby"));
        manager.Check(type, param);
        Assert.Equal(shown ? 4 : -1, Shown);
    }

    [Fact]
    public void Finished_steps_are_stored_in_order_as_text()
    {
        // Step 5 waits for 3, so two checks are needed. One step is forced to end and the other is
        // clicked, and both are stored alike.
        var manager = Start(7, Step(3), Step(5, pre: 3));
        manager.Check(GuideType.InitReward, []);
        _rig!.Live.ForceClose();
        manager.Check(GuideType.InitReward, []);
        ClickThrough();

        Assert.Equal("0;3;5", Preferences.GetString("GuideFinishID", ""));
        // No step is left to open, so CurrentData stays on the last one shown.
        manager.Check(GuideType.InitReward, []);
        Assert.Equal(5, manager.CurrentData.ID);
    }

    /// <summary>
    /// In the second row x, the empty entry, "5 " with its trailing space and 9999999999, too large
    /// for an int, are the four rejected entries. -2 is kept because it parses.
    /// </summary>
    [Theory]
    [InlineData("0;3;5", new[] { 0, 3, 5 }, 0)]
    [InlineData("0;x;3;;-2;5 ;9999999999", new[] { 0, 3, -2 }, 4)]
    [InlineData("", new int[0], 1)]
    public void A_stored_finish_list_keeps_its_numbers_and_logs_the_rest(string stored, int[] kept, int junk)
    {
        _rig = new GuideRig(Step(1));
        // Both values must be stored before CheckID, and the id must be the same 7, or the list
        // would be discarded as another player's.
        Preferences.SetInt("GuideUID", 7);
        Preferences.SetString("GuideFinishID", stored);
        _rig.Manager.CheckID(7);

        Assert.Equal(kept, _rig.Manager.finishID);
        Assert.Equal(junk, _run.Env.Lines.Count(l => l.Message.Contains("which is not a step id", StringComparison.Ordinal)));
    }

    [Fact]
    public void Controls_register_once_and_leave_the_registry_when_destroyed()
    {
        _rig = new GuideRig(Step(1));
        var manager = _rig.Manager;
        var play = _rig.Play.sceneObject.GetComponent<GuideHollowOut>()!;
        // The control is already registered by now, so a second OnInit must not add it again, and
        // deleting null must change nothing.
        play.OnInit();
        manager.DeleteHollowOut(null!);
        Assert.Equal([play], manager.hollowOutList);

        var late = _rig.Control("Late", new System.Numerics.Vector2(300, 600), "late").sceneObject;
        Assert.Equal(2, manager.hollowOutList.Count);
        // Destroyed at once, so the registry is checked without running a frame.
        Platform.Scene.EngineObject.DestroyImmediate(late);
        Assert.Equal([play], manager.hollowOutList);
        Assert.True(manager.GetHollowOut("late").IsEmpty);
    }

    [Fact]
    public void Check_before_CheckID_logs_and_shows_nothing()
    {
        // Built without Start, which would call CheckID.
        _rig = new GuideRig(Step(1));
        _rig.Manager.Check(GuideType.InitReward, []);

        Assert.Equal(-1, Shown);
        Assert.Contains(_run.Errors, e => e.Contains("GuideManager.Check(InitReward) before CheckID", StringComparison.Ordinal));
    }

    [Fact]
    public void Candidates_of_a_check_while_a_step_is_shown_wait_until_it_ends()
    {
        var manager = Start(7, Step(1), Step(2, GuideType.Params, "machine"));
        manager.Check(GuideType.InitReward, []);
        // Step 2 matches while step 1 is on screen, so it is kept back and the shade still holds a
        // single copy of the control.
        manager.Check(GuideType.Params, ["machine"]);

        Assert.Equal(1, Shown);
        Assert.Equal(1, _rig!.CopiesOnShade);
        ClickThrough();
        Assert.Equal(2, Shown);
        Assert.Equal(1, _rig.CopiesOnShade);
    }

    [Fact]
    public void A_forced_end_counts_the_step_as_finished_and_drops_the_pending_ones()
    {
        // All three steps match; 3 is shown while 1 and 2 wait. Only the shown one is counted as
        // finished, and the waiting ones are dropped unfinished.
        var manager = Start(7, Step(1), Step(2), Step(3));
        manager.Check(GuideType.InitReward, []);
        _rig!.Live.ForceClose();

        Assert.Equal([0, 3], manager.finishID);
        Assert.Empty(manager.waitExecuteData);
        Assert.False(_rig.Live.sceneObject.activeSelf);
        // The copy on the shade is counted only after one more frame.
        _run.Frames(1);
        Assert.Equal(0, _rig.CopiesOnShade);
    }

    [Fact]
    public void An_exception_on_the_main_thread_while_a_step_is_shown_ends_the_guide()
    {
        var manager = Start(7, Step(1), Step(2));
        manager.Check(GuideType.InitReward, []);
        var other = new Thread(() => PlatformLog.Exception(new InvalidOperationException("elsewhere")));
        other.Start();
        // Join makes sure the other thread has logged its exception before the overlay is checked;
        // that one must not close the guide.
        other.Join();
        Assert.True(_rig!.Live.sceneObject.activeSelf);

        PlatformLog.Exception(new InvalidOperationException("broken step"));
        Assert.False(_rig.Live.sceneObject.activeSelf);
        Assert.Equal([0, 2], manager.finishID);
        Assert.Empty(manager.waitExecuteData);
    }

    [Fact]
    public void A_table_with_a_cycle_and_dangling_links_is_logged_and_the_chain_ends_at_a_finished_step()
    {
        // Step 2 leads back to 1, which is finished by then, so the chain stops there instead of
        // looping. Step 3 waits for a step that does not exist and never opens.
        var manager = Start(7, Step(1, next: 2), Step(2, GuideType.PreGuide, pre: 1, next: 1), Step(3, pre: 8, next: 9), Step(0));

        Assert.True(_run.Logged("the steps 1 -> 2 -> 1 form a cycle of NextID"));
        Assert.True(_run.Logged("step 3 names the next step 9, which does not exist"));
        Assert.True(_run.Logged("step 3 waits for step 8, which does not exist"));
        Assert.True(_run.Logged("a step has the id 0, which is reserved"));
        manager.Check(GuideType.InitReward, []);
        Assert.Equal(1, Shown);
        ClickThrough();
        Assert.Equal(2, Shown);
        ClickThrough();
        Assert.Equal(-1, Shown);
        Assert.Equal([0, 1, 2], manager.finishID);
    }
}
