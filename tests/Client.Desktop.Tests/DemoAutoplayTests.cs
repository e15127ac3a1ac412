/*
 * Starts the game as a headless program that clicks through spins, then judges the run by its exit
 * code and printed lines. Runs without a server argument use the embedded server; the others start
 * a DemoServerHost of their own, so that they can delay it, inject faults or alter the content it
 * serves. Some tests react to output while the game runs, through the line callback of RunAsync.
 * The asserted texts are therefore a contract with the game's log messages.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using DemoServer.Faults;
using DemoServer.Hosting;

namespace Client.Desktop.Tests;

/// <summary>The demo game played headless by clicking, against the embedded server and against a test's own server.</summary>
public sealed class DemoAutoplayTests : IDisposable
{
    private const string PLAYER = "demo-tester";
    /// <summary>
    /// The two news texts tell which copy of the script ran: this one is shown after a successful
    /// update, the packaged one when the download was not used.
    /// </summary>
    private const string UPDATED_NEWS = "News from the server";
    private const string PACKAGED_NEWS = "packaged news";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own program
    /// and disposes it at the end.
    /// </summary>
    private readonly DemoProgram _program = new();

    /// <summary>
    /// The platform name used to build served content and to find the downloaded bundles' folder.
    /// </summary>
    private static string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOS" : "Linux";

    [Fact]
    public async Task Twenty_spins_by_clicking_agree_with_the_embedded_server()
    {
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "20", "--seed", "5", "--player", PLAYER]);

        // The whole output is the failure message, since the exit code alone would not show where
        // the run stopped.
        Assert.True(code == 0, output);
        // Counts the spin lines that end in ok; trimming drops a carriage return left by the
        // split.
        Assert.Equal(20, output.Split('\n').Count(l => l.StartsWith("spin ", StringComparison.Ordinal) && l.TrimEnd().EndsWith("-> ok", StringComparison.Ordinal)));
        Assert.Contains("autoplay: all 20 spins agreed with the server", output, StringComparison.Ordinal);
        Assert.Contains("autoplay: the remote log holds 20 spin lines", output, StringComparison.Ordinal);
        // The server's newer script won over the packaged one at its first load.
        Assert.Contains("lobby open; " + UPDATED_NEWS, output, StringComparison.Ordinal);
        // Only the changed script and the changed billboard table are fetched: the other files match the packaged copies.
        Assert.Contains("Content ready: 2 files updated", output, StringComparison.Ordinal);
        // The machine opened in its own scene, in two phases, and that scene unloaded on the way back.
        Assert.Contains("MachineScene: phase 2 (scene)", output, StringComparison.Ordinal);
        Assert.Contains("MachineScene: scenes/machine.scene open, active scene machine", output, StringComparison.Ordinal);
        Assert.Contains("MachineScene: back in Main, the machine scene unloads", output, StringComparison.Ordinal);
        // The billboard, loaded at start-up from the packaged table, reloaded the downloaded one.
        Assert.Contains("Reload settings: BillboardSettings, Row Count: 3, Reload Count: 2", output, StringComparison.Ordinal);
        // At least one spin won, so the win show and the counting balance were checked too.
        Assert.Contains(output.Split('\n'), l => l.StartsWith("spin ", StringComparison.Ordinal) && !l.Contains(" win 0 ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Spins_over_the_use_udp_switch_agree_with_the_embedded_server()
    {
        // The player name has a suffix, so this run does not share an account name with the other
        // tests. Only the start of the address is checked, as the port is not known here.
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "3", "--seed", "5", "--player", PLAYER + "-udp", "--udp"]);

        Assert.True(code == 0, output);
        Assert.Contains("Net: the spin connection uses UDP, kcp://127.0.0.1:", output, StringComparison.Ordinal);
        Assert.Contains("autoplay: all 3 spins agreed with the server", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_server_down_at_start_is_reported_and_retried_until_it_is_up()
    {
        // The game needs the address before the server exists, so the port is picked up front
        // instead of letting the server choose.
        var port = FreePort();
        DemoServerHost? server = null;
        var served = GameServer.BuildServedContent(DemoProgram.ContentFolder, Platform, TextWriter.Null);
        // Set to 1 by the first matching line. The message can come again with each retry, and a
        // second server on the same port must not be started.
        var starting = 0;
        try
        {
            var (code, output) = await _program.RunAsync(
                ["--headless", "--autoplay", "1", "--player", PLAYER, "--server", $"http://127.0.0.1:{port}"],
                line =>
                {
                    // Start the server only once the game has said it cannot reach it.
                    if (line.Contains("the game server cannot be reached", StringComparison.Ordinal) && Interlocked.Exchange(ref starting, 1) == 0)
                        server = DemoServerHost.StartAsync(new DemoServerOptions { Port = port, ContentFolder = served }).GetAwaiter().GetResult();
                });

            Assert.True(code == 0, output);
            Assert.Contains("retrying in 3 s", output, StringComparison.Ordinal);
            Assert.Contains("autoplay: all 1 spins agreed with the server", output, StringComparison.Ordinal);
        }
        finally
        {
            // Still null if the game never printed the message, for instance when the run failed
            // early.
            if (server is not null)
                await server.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_connection_lost_mid_spin_stops_the_reels_and_the_spin_is_settled_once()
    {
        var served = GameServer.BuildServedContent(DemoProgram.ContentFolder, Platform, TextWriter.Null);
        // Port 0 lets the system pick a free port; the real address is read from server.Urls
        // below.
        await using var server = await DemoServerHost.StartAsync(new DemoServerOptions { Port = 0, ContentFolder = served, Seed = 5 });
        // Set before the game starts, so the very first spin meets the fault.
        server.Faults.WebSocket = WebSocketFault.DropMidSpin;

        var (code, output) = await _program.RunAsync(
            ["--headless", "--autoplay", "2", "--player", PLAYER, "--server", server.Urls.Http.ToString().TrimEnd('/')],
            line =>
            {
                // The first spin is settled and its reply dropped; the connection works again for the resend.
                if (line.Contains("Machine: spin 1 lost", StringComparison.Ordinal))
                    server.Faults.WebSocket = WebSocketFault.None;
            });

        Assert.True(code == 0, output);
        var account = server.Players.Find(PLAYER)!;
        // Two spins were played and one was sent twice. A count of 3 would mean the resend was
        // settled as a new spin.
        Assert.Equal(2, account.SettledSpins);
        var lines = output.Split('\n').Where(l => l.StartsWith("spin ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains("replayed after a lost connection", lines[0], StringComparison.Ordinal);
        // The balance shown after the last spin must equal the server's, so the lost reply was
        // neither skipped nor counted twice.
        Assert.Contains("balance " + account.Balance.ToString(CultureInfo.InvariantCulture), lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_downloaded_file_failing_its_checksum_is_not_used_and_the_packaged_copy_stays()
    {
        var served = GameServer.BuildServedContent(DemoProgram.ContentFolder, Platform, TextWriter.Null);
        var index = Path.Combine(served, "contentindex.tsv");
        var lines = File.ReadAllLines(index);
        // Spoils the checksum of one entry only, so exactly one file is rejected. Flipping the
        // lowest bit always gives a different number: 40 becomes 41, and 41 becomes 40.
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            if (fields[0] == "game/news.txt.k")
                lines[i] = $"{fields[0]}\t{fields[1]}\t{(uint.Parse(fields[2], CultureInfo.InvariantCulture) ^ 1u).ToString(CultureInfo.InvariantCulture)}";
        }
        // Written before the server starts, so the game is offered the altered index from its
        // first request.
        File.WriteAllLines(index, lines);
        await using var server = await DemoServerHost.StartAsync(new DemoServerOptions { Port = 0, ContentFolder = served });

        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "1", "--player", PLAYER, "--server", server.Urls.Http.ToString().TrimEnd('/')]);

        Assert.True(code == 0, output);
        Assert.Contains("Update: game/news.txt.k not used, its checksum", output, StringComparison.Ordinal);
        Assert.Contains("1 rejected (bad checksum; packaged copy kept)", output, StringComparison.Ordinal);
        Assert.Contains("lobby open; Welcome! (" + PACKAGED_NEWS, output, StringComparison.Ordinal);
        // The rejected file must not remain in the data folder either.
        Assert.False(File.Exists(Path.Combine(_program.DataFolder, "Bundles", Platform, "game", "news.txt.k")));
    }

    /// <summary>
    /// Binds to port 0 so that the system assigns a free port, reads the number and releases it on
    /// return for the server to use.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose() => _program.Dispose();
}
