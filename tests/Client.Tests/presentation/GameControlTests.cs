/*
 * Checks GameControl's two jobs: looking up timings by a "group.name" key, and passing calls by
 * name to the Lua table of the window on the same object. Timings builds a control with lookup
 * data and needs no Lua. Window loads a small script whose functions append what they receive to
 * the global list Heard, which the tests read back. Clip events use the same two call methods, so
 * the last test drives them from an animation.
 */
using Client.Tests.lua;
using Platform.Animation;
using Platform.Lua;
using Platform.Scene;
using Verso;
using Vireo;

namespace Client.Tests.presentation;

[Collection(ClientCollection.Name)]
public sealed class GameControlTests : IDisposable
{
    /// <summary>
    /// Each entry records the arguments as well as the name. OnHit notes whether its argument is
    /// the table itself, which would mean that the table was passed twice; OnWin notes whether it
    /// got the controller that New received.
    /// </summary>
    private const string Script = """
        Heard = {}
        local Game = {}
        Game.__index = Game
        function Game.New(ctrl) return setmetatable({ ctrl = ctrl }, Game) end
        function Game:OnOpen() end
        function Game:OnHit(arg) Heard[#Heard + 1] = "OnHit(" .. tostring(arg == self) .. "," .. tostring(arg) .. ")" end
        function Game:OnWin(ctrl) Heard[#Heard + 1] = "OnWin(" .. tostring(ctrl == self.ctrl) .. ")" end
        return Game
        """;

    private readonly LuaRun _run = new();

    public void Dispose() => _run.Dispose();

    private static GameControl.ValueData Group(string name, params (string Name, float Value)[] values) =>
        new() { groupName = name, datas = [.. values.Select(v => new GameControl.Data { name = v.Name, value = v.Value })] };

    /// <summary>
    /// The duplicates are deliberate: "b" occurs twice in a group and "a" names two groups, which
    /// shows that the first match wins. "b.c" shows that a key is split at its first dot.
    /// </summary>
    private static GameControl Timings()
    {
        var control = new SceneObject("Game").AddComponent<GameControl>();
        control.beatInterval = 0.5f;
        control.waitIntervals =
        [
            Group("", ("intro", 2f)),
            Group("a", ("b", 3f), ("b", 9f), ("b.c", 5f)),
            Group("a", ("late", 7f)),
        ];
        control.aniFrequencys = [Group("", ("loops", 2.9f)), Group("fx", ("spin", -1.5f))];
        return control;
    }

    private (GameControl Control, LuaUIController Window) Window()
    {
        _run.AddScript("ui/Game", Script);
        var obj = new SceneObject("GameWindow");
        // Kept inactive until LuaName is set and both components exist, because GameControl looks
        // for its window controller when it is enabled.
        obj.SetActive(false);
        var window = obj.AddComponent<LuaUIController>();
        window.LuaName = "ui.Game";
        var control = obj.AddComponent<GameControl>();
        obj.SetActive(true);
        window.OnInit();
        return (control, window);
    }

    /// <summary>
    /// Needs the script to have run, since that is what creates Heard; call Window first.
    /// </summary>
    private string[] Heard => [.. ((LuaTable)_run.Global("Heard")!).ToArray().Select(v => (string)v!)];

    [Theory]
    [InlineData("intro", 1f)]
    [InlineData("a.b", 1.5f)]
    [InlineData("a.b.c", 2.5f)]
    [InlineData("a.late", 0f)]
    [InlineData("a.missing", 0f)]
    [InlineData("nowhere.b", 0f)]
    [InlineData(".intro", 1f)]
    [InlineData("b", 0f)]
    public void Time_reads_group_dot_name_from_the_first_group_of_that_name_in_beats(string key, float seconds)
    {
        // A value is multiplied by the beat interval of 0.5, so "a.b" gives 3 × 0.5 = 1.5.
        // "a.late" gives 0 because the search stops at the first group "a". A key without a dot
        // looks in the group with the empty name, as ".intro" does.
        Assert.Equal(seconds, Timings().Time(key));
    }

    [Theory]
    [InlineData("loops", 2)]
    [InlineData("fx.spin", -1)]
    [InlineData("fx.none", 0)]
    public void AniFrequency_truncates_the_value_and_does_not_scale_it(string key, int expected)
    {
        // Truncation goes towards zero: 2.9 becomes 2 and −1.5 becomes −1, where rounding down
        // would give −2.
        Assert.Equal(expected, Timings().AniFrequency(key));
    }

    [Fact]
    public void The_window_controller_is_found_when_enabled_and_CallLuaFunc_passes_the_table_and_it()
    {
        var (control, window) = Window();

        Assert.Same(window, control.luaUIController);
        control.CallLuaFunc("OnWin");

        Assert.Equal(["OnWin(true)"], Heard);
    }

    /// <summary>
    /// The argument ends at a second comma, so "OnHit,a,b" passes "a". Without a comma the call is
    /// logged but still made, with an empty text.
    /// </summary>
    [Theory]
    [InlineData("OnHit,3", "OnHit(false,3)", false)]
    [InlineData("OnHit,", "OnHit(false,)", false)]
    [InlineData("OnHit,a,b", "OnHit(false,a)", false)]
    [InlineData("OnHit", "OnHit(false,)", true)]
    public void CallLuaFuncPar_calls_the_named_function_with_the_text_after_the_comma(string text, string heard, bool logged)
    {
        var (control, _) = Window();

        control.CallLuaFuncPar(text);

        Assert.Equal([heard], Heard);
        Assert.Equal(logged, _run.Logged($"CallLuaFuncPar(\"{text}\") has no \",\" before an argument"));
    }

    [Fact]
    public void A_function_the_table_lacks_or_a_window_without_a_table_is_logged_and_nothing_is_called()
    {
        var (control, _) = Window();

        control.CallLuaFunc("OnMissing");
        control.CallLuaFuncPar("OnMissing,1");
        // This object has no window controller, so the message must name the object instead of a
        // missing function.
        var alone = new SceneObject("Alone").AddComponent<GameControl>();
        alone.CallLuaFunc("OnWin");

        Assert.Empty(Heard);
        Assert.True(_run.Logged("the window's Lua table has no function 'OnMissing' for CallLuaFunc"));
        Assert.True(_run.Logged("the window's Lua table has no function 'OnMissing' for CallLuaFuncPar"));
        Assert.True(_run.Logged("GameControl on 'Alone': CallLuaFunc(\"OnWin\") has no window Lua table to call"));
    }

    [Fact]
    public void Clip_events_reach_the_window_table_through_both_calls()
    {
        var (control, _) = Window();
        var clip = new AnimationClip("beat") { length = 1f };
        clip.AddEvent(new AnimationEvent { time = 0.1f, functionName = "CallLuaFuncPar", stringParameter = "OnHit,x" });
        clip.AddEvent(new AnimationEvent { time = 0.2f, functionName = "CallLuaFunc", stringParameter = "OnWin" });
        control.sceneObject.AddComponent<Platform.Animation.Animation>().clip = clip;

        _run.Frames(30);

        // The exact list shows that the events fired in time order and once each.
        Assert.Equal(["OnHit(false,x)", "OnWin(true)"], Heard);
    }
}
