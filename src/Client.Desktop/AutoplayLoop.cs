using System.Globalization;
using System.Numerics;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;
using Verso;

namespace Client.Desktop;

/// <summary>
/// <c>--autoplay N</c> (headless or in the window): plays the demo on the headless host as a player would, clicking through the
/// event system (lobby "Play", then "Spin" N times), and after every spin compares the server's reply with what
/// the reel view shows and the balance label with the server's balance (and, for the embedded server, with its
/// ledger). Prints one line per spin (every second spin is stopped at once by a second press); the exit code is 0 only when every spin agreed.
/// With a screenshot file, the window saves the machine at rest after the last spin.
/// Main thread (Lua runs there only); network replies arrive on library threads, so the headless loop pauses
/// briefly between frames.
/// </summary>
internal sealed partial class AutoplayLoop(int spins, GameServer server, TextWriter output, string? screenshot = null, bool measure = false,
    (int Width, int Height)? size = null)
{
    private readonly FrameMeasure _measure = new();
    public const float FRAME_SECONDS = 1f / 60f;

    // A whole phase (reaching the lobby, one spin with its win show) must finish within this much game time.
    private const int PHASE_FRAMES = 60 * 90;

    private Func<bool>? _frame;
    private Action? _atRest;
    private Action<int>? _atGuideStep;
    private Action<string>? _atShop;
    private bool _headless;
    private DesktopGame? _game;
    // For naming what a slow measured frame ran: a click went in before it, or the loop paused before it.
    private bool _clicked;
    private bool _paused;

    /// <summary>Frames run so far (for the frame-time measurement of the benchmark).</summary>
    public int FramesRun { get; private set; }

    public int Run(DesktopGame game)
    {
        if (!DesktopWindow.TryOpen(new WindowOptions { Title = "Vireo autoplay", TargetFrameRate = measure ? 0 : 60, Width = size?.Width ?? 1280, Height = size?.Height ?? 720 }, out var window, out var reason))
        {
            output.WriteLine($"autoplay: no window ({reason})");
            return ExitCodes.FAILED;
        }
        using (window)
        {
            Vireo.AppEngine.GraphicsDeviceVersion = DesktopWindow.GraphicsDeviceVersion;
            var host = new RealTimeHost();
            _frame = () => !StopSignals.Requested && window!.RunFrame(host);
            if (screenshot is not null)
            {
                _wheelShot = suffix =>
                {
                    var file = Path.ChangeExtension(screenshot, null) + suffix + Path.GetExtension(screenshot);
                    window!.RequestScreenshot(file);
                    for (var i = 0; i < 3; i++)
                        _frame();
                    output.WriteLine("autoplay: screenshot " + file);
                };
                _atRest = () =>
                {
                    // With the F read-out on, long enough for it to show a measurement.
                    Lua("g_App.ToggleFps()");
                    for (var i = 0; i < 40; i++)
                        _frame();
                    window!.RequestScreenshot(screenshot);
                    for (var i = 0; i < 3; i++)
                        _frame();
                    output.WriteLine("autoplay: screenshot " + screenshot);
                };
                _atShop = moment =>
                {
                    var file = Path.ChangeExtension(screenshot, null) + $"-shop-{moment}" + Path.GetExtension(screenshot);
                    window!.RequestScreenshot(file);
                    for (var i = 0; i < 3; i++)
                        _frame();
                    output.WriteLine("autoplay: screenshot " + file);
                };
                _atGuideStep = step =>
                {
                    var file = Path.ChangeExtension(screenshot, null) + $"-guide{step}" + Path.GetExtension(screenshot);
                    window!.RequestScreenshot(file);
                    for (var i = 0; i < 3; i++)
                        _frame();
                    output.WriteLine("autoplay: screenshot " + file);
                };
            }
            var code = Play(game);
            host.Quit();
            return code;
        }
    }

    public int RunHeadless(DesktopGame game)
    {
        var host = new HeadlessHost();
        _headless = true;
        _frame = () =>
        {
            host.RunFrame(FRAME_SECONDS);
            return !host.QuitRequested && !StopSignals.Requested;
        };
        try
        {
            return Play(game);
        }
        finally
        {
            host.Quit();
        }
    }

    private int Play(DesktopGame game)
    {
        _game = game;
        game.Boot();
        {
            var failures = 0;
            if (!RunUntil(() => Button("LobbyWindow", "Machine/Play") is not null, "the lobby to open"))
                return ExitCodes.FAILED;
            output.WriteLine("autoplay: lobby open; " + Lua("return require('game.News').text"));
            // A new player's tutorial highlights PLAY, then + and SPIN: its clicks press them.
            var guide = new GuideAutoplay(_frame!, output, _atGuideStep);
            if (!guide.PlayThrough())
                return ExitCodes.FAILED;
            if (Button("LobbyWindow", "Machine/Play") is { } play)
                Click(play);
            // The tutorial's spin may open the prize wheel before the machine is idle.
            if (!RunUntil(() => PressWheel() | PressCard() | Lua("return g_App.ActiveMachine and g_App.ActiveMachine.state or ''") == "idle", "the machine window")
                || !guide.PlayThrough())
                return ExitCodes.FAILED;
            var guideSpun = Lua("return g_App.ActiveMachine.spinId and 'yes' or ''") == "yes";
            for (var spin = 1; spin <= spins; spin++)
            {
                // The tutorial's SPIN step started the first spin.
                var spunByGuide = spin == 1 && guideSpun;
                var before = spunByGuide ? 0 : int.Parse(Lua("return #g_App.spins"), CultureInfo.InvariantCulture);
                // The bet buttons too: up before the third spin, down twice before the fifth.
                if (spin == 3)
                    Click(Button("MachineWindow", "Bottom/BetUp")!);
                if (spin == 5)
                {
                    Click(Button("MachineWindow", "Bottom/BetDown")!);
                    _frame!();
                    Click(Button("MachineWindow", "Bottom/BetDown")!);
                }
                if (!spunByGuide)
                {
                    _frame!();
                    Click(Button("MachineWindow", "Bottom/Spin")!);
                }
                // Every second spin is stopped at once by a second press while the reels run.
                var quickStop = spin % 2 == 0;
                if (quickStop && RunUntil(() => Lua("return g_App.ActiveMachine.state") == "rolling", $"spin {spin} to start"))
                {
                    for (var i = 0; i < 6; i++)
                        _frame!();
                    Click(Button("MachineWindow", "Bottom/Spin")!);
                }
                if (!RunUntil(() => PressWheel() | PressCard() | (int.Parse(Lua("return #g_App.spins"), CultureInfo.InvariantCulture) > before
                        && Lua("return g_App.ActiveMachine.state") == "idle"), $"spin {spin} to end"))
                    return ExitCodes.FAILED;
                // The balance counts up with an action; it agrees with the server once that has ended.
                var expected = BalanceLabel(Lua("return g_App.spins[#g_App.spins].balance"));
                RunUntil(() => BalanceText() == expected, "", quiet: true);
                if (!Check(spin, quickStop))
                    failures++;
            }
            _atRest?.Invoke();
            // The "i" and its paytable window (AutoplayLoop.Paytable.cs).
            if (!CheckPaytable("MachineWindow", 9, "-paytable"))
                failures++;
            // Back to the lobby, which shows the balance the machine ended with.
            var final = BalanceText();
            Click(Button("MachineWindow", "Top/Back")!);
            if (!RunUntil(() => Lua("return g_App.LobbyState and g_App.LobbyState.UIWindow and 'open' or ''") == "open"
                    && Button("LobbyWindow", "Machine/Play") is not null, "the lobby after the back button"))
                return ExitCodes.FAILED;
            var lobby = Lua("return CS.Platform.Scene.SceneObject.Find('LobbyWindow').transform:Find('Top/Balance'):GetComponent(typeof(CS.Platform.UI.Text)).text");
            output.WriteLine($"autoplay: back in the lobby with \"{lobby}\"");
            if (lobby != final)
                failures++;
            // The coin shop, with the embedded server whose ledger can be read: one pack bought through the store
            // sheet and credited by the server (AutoplayLoop.Shop.cs).
            if (server.Host is not null && !BuyOnePack())
                failures++;
            // Fruit Roller from the lobby's machine list: one spin (AutoplayLoop.Fruit.cs).
            if (server.Host is not null && !PlayFruitRoller())
                failures++;
            // Tower Giants from the same list: one spin with its big icons (AutoplayLoop.Tower.cs).
            if (server.Host is not null && !PlayTowerGiants())
                failures++;
            if (measure)
            {
                output.WriteLine(_measure.Report());
                output.WriteLine(_measure.SlowFramesReport());
            }
            if (server.Host is { } host)
            {
                // Each spin posts its remote log line; the posts finish on the HTTP client's threads.
                int SpinLines() => host.RemoteLog.Entries.Count(e => e.Contains("|Lua|spin id=", StringComparison.Ordinal));
                RunUntil(() => SpinLines() >= spins, "", quiet: true);
                output.WriteLine($"autoplay: the remote log holds {SpinLines()} spin lines");
            }
            output.WriteLine(failures == 0 ? $"autoplay: all {spins} spins agreed with the server" : $"autoplay: {failures} of {spins} spins disagreed");
            return failures == 0 && game.Failure is null ? ExitCodes.OK : ExitCodes.FAILED;
        }
    }

    private bool Check(int spin, bool quickStop)
    {
        var record = Lua("""
            local s = g_App.spins[#g_App.spins]
            local m = g_App.ActiveMachine
            local shown = {}
            for c = 1, 5 do
              for r = 1, 3 do shown[#shown + 1] = tostring(m.ServerId(m.view:GetIcon(c, r).Data.id)) end
            end
            return table.concat({ s.spinId, s.bet, s.win, s.balance, tostring(s.replayed), table.concat(s.icons, ","),
              table.concat(shown, ","), g_App.PlayerData.playerId, tostring(s.resettled == true) }, "|")
            """).Split('|');
        var (spinId, bet, win, balance, replayed, icons, shown, player) = (record[0], record[1], record[2], record[3], record[4], record[5], record[6], record[7]);
        var resettled = record[8] == "true";
        var label = BalanceText();
        var reelsAgree = icons == shown;
        var labelAgrees = label == BalanceLabel(balance);
        var ledgerAgrees = true;
        var ledger = "";
        if (server.Host?.Players.Find(player) is { } account)
        {
            ledger = account.Balance.ToString(CultureInfo.InvariantCulture);
            ledgerAgrees = ledger == balance;
        }
        // A spin whose reply was lost: the reels kept the last result and the server's replay settles it once.
        // When its first send never reached the server, the resend is its first settlement: not a replay.
        var (wheel, wheelAgrees) = WheelReport();
        var (highlight, highlightAgrees) = resettled ? ("", true) : LineReport(spin);
        var ok = resettled
            ? labelAgrees && ledgerAgrees
            : reelsAgree && labelAgrees && ledgerAgrees && replayed == "false" && wheelAgrees && highlightAgrees;
        var reels = !resettled ? "reels " + Columns(shown)
            : replayed == "true" ? "reels kept the last result; replayed after a lost connection"
            : "reels kept the last result; settled after a lost connection (its first send never reached the server)";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"spin {spin}: id {spinId} bet {bet}{(quickStop ? " quick-stop" : "")} | server {Columns(icons)} win {win}{wheel}{CardReport()} balance {balance} | {reels} | label \"{label}\"{(ledger.Length > 0 ? " ledger " + ledger : "")} -> {(ok ? "ok" : "MISMATCH")}"));
        if (highlight.Length > 0)
            output.WriteLine(highlight);
        return ok;
    }

    // "1,2,3,4,..." as columns "1 2 3/4 5 6/...".
    private static string Columns(string csv)
    {
        var ids = csv.Split(',');
        return string.Join("/", Enumerable.Range(0, ids.Length / 3).Select(c => string.Join(" ", ids.Skip(c * 3).Take(3))));
    }

    // The machine shows "Coins" beside a rolling, abbreviated number.
    private string BalanceText() => Lua("local m = g_App.ActiveMachine; return m.coinsLabel.text .. ' ' .. m.balance.text");

    private static string BalanceLabel(string balance) =>
        "Coins " + NumberFormat.Format(double.Parse(balance, CultureInfo.InvariantCulture), abbreviate: true);

    private bool RunUntil(Func<bool> done, string what, bool quiet = false)
    {
        for (var i = 0; i < PHASE_FRAMES; i++)
        {
            if (_game!.Failure is { } failure)
            {
                output.WriteLine("autoplay: stopped: " + failure);
                return false;
            }
            if (done())
                return true;
            var before = measure ? SpinMoment.Read() : default;
            var measured = before.State == "rolling";
            if (measured)
                _measure.Begin();
            var running = _frame!();
            if (measured)
            {
                _measure.End();
                if (_measure.LastWasSlow)
                    _measure.NameSlowFrame(SpinMoment.EventBetween(before, SpinMoment.Read(), _clicked, _paused));
            }
            _clicked = _paused = false;
            if (!running)
            {
                output.WriteLine($"autoplay: the window was closed while waiting for {what}");
                return false;
            }
            FramesRun++;
            // Replies and downloads complete on other threads; give them a moment every few frames.
            if (_headless && i % 4 == 3)
            {
                Task.Delay(1).GetAwaiter().GetResult();
                _paused = true;
            }
        }
        if (!quiet)
            output.WriteLine($"autoplay: gave up waiting for {what}");
        return false;
    }

    private static string Lua(string chunk)
    {
        var result = LuaModule.Instance.ENV.DoString(chunk);
        return result.Length > 0 ? Convert.ToString(result[0], CultureInfo.InvariantCulture) ?? "" : "";
    }

    // A toolkit button or the game's own button class.
    private static Component? Button(string window, string path)
    {
        var root = SceneObject.Find(window);
        var found = root?.transform.Find(path)?.sceneObject;
        return found is { activeInHierarchy: true } ? found.GetComponent<Button>() ?? (Component?)found.GetComponent<UIButton>() : null;
    }

    private void Click(Component button)
    {
        _clicked = true;
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) / 2f;
        PointerInput.Click(new Vector2(center.X, center.Y));
    }
}
