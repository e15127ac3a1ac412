/*
 * Exercises the Helper calls that work on the scene, on timed callbacks, on the audio volume and
 * on opening addresses. Timed tests advance a headless host by fixed steps, so delays depend on
 * game time and not on the wall clock. Opening is redirected to a list, so no program is started
 * and the tests can inspect the process arguments. Several of these settings are static and are
 * put back when a test ends.
 */
using System.Diagnostics;
using Ext;
using Platform.Hosting;
using Platform.Scene;

namespace Client.Tests.Net;

public sealed class HelperSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LuaFixture _lua = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real opener before it
    /// is replaced, and Dispose can restore it.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _opener = Helper.StartOpener;
    private readonly List<ProcessStartInfo> _opened = [];

    public HelperSceneTests() => Helper.StartOpener = info =>
    {
        _opened.Add(info);
        return true;
    };

    public void Dispose()
    {
        Helper.StartOpener = _opener;
        Helper.GameComponent = null;
        _lua.Dispose();
    }

    /// <summary>
    /// Builds a single line of objects and returns the deepest one. Chain(3) makes n0 with child n1
    /// and grandchild n2, and returns n2. The depth must be at least 1, since 0 creates nothing to
    /// return.
    /// </summary>
    private static Transform Chain(int depth)
    {
        Transform? parent = null;
        Transform last = null!;
        for (var i = 0; i < depth; i++)
        {
            last = new SceneObject("n" + i).transform;
            last.SetParent(parent, false);
            parent = last;
        }
        return last;
    }

    [Fact]
    public void FindChildByName_looks_at_direct_children_only()
    {
        var root = new SceneObject("root").transform;
        var child = new SceneObject("child").transform;
        child.SetParent(root, false);
        new SceneObject("grandchild").transform.SetParent(child, false);

        Assert.Same(child.sceneObject, Helper.FindChildByName(root, "child"));
        Assert.Null(Helper.FindChildByName(root, "grandchild"));
    }

    [Fact]
    public void Parent_paths_stop_at_20_names()
    {
        // Walking up from n24, 20 names end at n5, so n0 to n4 are cut off. The root path takes
        // the last two names of that shortened list, which is why it gives n6 and n5 and not the
        // true root.
        var deep = Chain(25);

        var names = Helper.getParientObject(deep).Split('/');

        Assert.Equal(20, names.Length);
        Assert.Equal("n24", names[0]);
        Assert.Equal("n5", names[^1]);
        Assert.Equal("/n6/n5", Helper.getRootObject(deep));
    }

    [Fact]
    public void Root_paths_of_short_chains()
    {
        Assert.Equal("n2/n1/n0", Helper.getParientObject(Chain(3)));
        Assert.Equal("/n1/n0", Helper.getRootObject(Chain(3)));
        // With a single object there is only one name to take, and the leading slash stays.
        Assert.Equal("/n0", Helper.getRootObject(Chain(1)));
    }

    [Fact]
    public void Delays_run_after_game_time_and_can_be_stopped()
    {
        var fired = _lua.Recorder();
        var stopped = _lua.Recorder();
        Helper.InvokeDelay(1f, fired.Function);
        var handle = Helper.InvokeDelay(1f, stopped.Function);
        Helper.StopDelay(handle);

        // The first run stops short of the one second and the second goes past it to 1.1, so
        // rounding in the summed steps cannot decide the result.
        _host.RunFor(0.9, 0.1f);
        Assert.Empty(fired.Calls);
        _host.RunFor(0.2, 0.1f);

        // The inner Single proves one call, and the outer Empty proves that it had no arguments.
        Assert.Empty(Assert.Single(fired.Calls));
        Assert.Empty(stopped.Calls);
    }

    [Fact]
    public void New_delays_survive_stopping_the_game_components_routines()
    {
        var game = new SceneObject("Game").AddComponent<GameStandIn>();
        Helper.GameComponent = game;
        var onGame = _lua.Recorder();
        var onHidden = _lua.Recorder();
        Helper.InvokeDelay(0.5f, onGame.Function);
        // This delay runs on a separate object that outlives scene changes, not on the game
        // component, so StopAllDelay below does not reach it.
        Helper.InvokeNewDelay(0.5f, onHidden.Function);

        Helper.StopAllDelay();
        _host.RunFor(1, 0.1f);

        Assert.Empty(onGame.Calls);
        Assert.Single(onHidden.Calls);
        var hidden = SceneObject.Find(VNewGame.OBJECT_NAME);
        Assert.True(hidden!.survivesSceneChange);
    }

    [Fact]
    public void End_of_frame_calls_run_in_the_same_frame()
    {
        var called = _lua.Recorder();
        Helper.InvokeEndOfFrame(called.Function);
        _host.RunFrame(0.016f);
        Assert.Single(called.Calls);
    }

    /// <summary>
    /// The second row shows that the parsed, escaped form is passed on and not the text as given.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/shop?a=1", "https://example.org/shop?a=1")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    public void OpenUrl_hands_the_uri_to_the_opener_as_one_argument_without_a_shell(string url, string expected)
    {
        Helper.openUrl(url);

        var info = Assert.Single(_opened);
        Assert.False(info.UseShellExecute);
        Assert.Equal(expected, Assert.Single(info.ArgumentList));
    }

    /// <summary>
    /// Only an accepted scheme may reach the opener. "--help" has no scheme and could otherwise be
    /// taken as an option by the program that is started.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("")]
    public void OpenUrl_refuses_other_schemes(string url)
    {
        Helper.openUrl(url);
        Assert.Empty(_opened);
    }

    [Fact]
    public void SendMail_opens_the_escaped_mailto_uri()
    {
        Helper.sendMail("help@example.org", "Coins missing & more");

        Assert.Equal("mailto:help@example.org?subject=Coins%20missing%20&%20more", Assert.Single(Assert.Single(_opened).ArgumentList));
    }

    [Fact]
    public void Audio_volume_is_kept_between_0_and_1()
    {
        Helper.setAudioListenerVolume(1.5f);
        Assert.Equal(1f, Helper.getAudioListenerVolume());
        Helper.setAudioListenerVolume(0.25f);
        Assert.Equal(0.25f, Helper.getAudioListenerVolume());
        // The volume is static, so it is set back to full for whatever runs next.
        Helper.setAudioListenerVolume(1f);
    }

    private sealed class GameStandIn : Behaviour;
}
