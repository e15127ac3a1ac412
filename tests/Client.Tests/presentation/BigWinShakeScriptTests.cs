/*
 * Runs the real Lua script on a bare panel and checks when its Offer function starts a shake. The
 * result of Offer tells whether the win was taken, and the positions gathered frame by frame show
 * whether the panel really moved and came back.
 */
using System.Numerics;
using Client.Tests.lua;
using Client.Tests.Reels;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>The demo machine's big-win shake (content/demo/Lua/ui/BigWinShake.lua) on a panel of its own.</summary>
[Collection(ClientCollection.Name)]
public sealed class BigWinShakeScriptTests : IDisposable
{
    private readonly LuaRun _run = new();

    public BigWinShakeScriptTests()
    {
        var path = Path.Combine(DemoContent.FindDemoFolder(), "Lua", "ui", "BigWinShake.lua");
        _run.AddScript("ui/BigWinShake", File.ReadAllText(path));
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(10, 199, false)]
    [InlineData(10, 200, true)]
    [InlineData(20, 4000, true)]
    public void A_win_of_twenty_bets_or_more_shakes_the_panel_which_comes_back_home(int bet, int win, bool shakes)
    {
        var panel = new SceneObject("Reels");
        panel.transform.localPosition = new Vector3(0f, 40f, 0f);
        _run.Frames(1);
        _run.Globals["panel"] = panel.transform;

        // totalBet is five times bet, which shows which of them counts: a win of 200 is 20 times
        // the bet of 10, but only 4 times the total of 50.
        var offered = _run.Run($"return require('ui.BigWinShake').Offer(panel, {{ bet = {bet}, totalBet = {bet * 5}, win = {win} }})")[0];

        Assert.Equal(shakes, offered);
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            _run.Frames(1);
            seen.Add(panel.transform.localPosition);
        }
        // A panel at rest gives one distinct position, while a shaking one gives many.
        Assert.Equal(shakes, seen.Count > 3);
        // The shake runs for seconds; four of them take it past its end.
        _run.Frames(240);
        Assert.Equal(new Vector3(0f, 40f, 0f), panel.transform.localPosition);
        // Without a shake no component is found, so the pattern is false. After one, the component
        // remains but is no longer shaking.
        Assert.Equal(shakes, panel.GetComponent<Shake>() is { isShake: false });
    }
}
