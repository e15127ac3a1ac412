/*
 * Turns the demo server's command line into a record of typed settings. The static options each
 * pair a name and help text with a converter, and they are gathered into one root command that
 * parsing, the help text and the help check all share. Parse runs the arguments through that
 * command, stops at the first error, insists on a port and a content folder, and fills defaults
 * for the rest. Bad input surfaces as an ArgumentException whose message is meant for the user.
 */
using System.CommandLine;
using System.Globalization;
using ContentTool.CommandLines;
using DemoServer.Faults;

namespace DemoServer.Hosting;

/// <summary>The stand-alone program's options: --port P --content DIR [--platform NAME] [--seed N] [--balance N] [--ws-fault MODE] [--log-fail] [--data DIR] (the ledger's folder; none keeps it in memory).</summary>
public sealed record DemoServerCommandLine(DemoServerOptions Options, WebSocketFault WebSocketFault, bool RemoteLogFails)
{
    public const string PROGRAM = "DemoServer";

    /// <summary>
    /// Port 0 is inside the range, so it parses as a real value; 65536 is outside and gives null,
    /// which leads to the range message.
    /// </summary>
    private static readonly Option<int?> s_port = CommandLineText.Valued("--port", "P", "the port of every end point (0 picks a free one); required",
        text => Int(text, 0, 65535), text => IntError("--port", text, 0, 65535));
    private static readonly Option<string> s_content = CommandLineText.Valued("--content", "DIR",
        "built bundles (a folder with contentindex.tsv), or content sources, which are built first; required", text => text, _ => "--content needs a value");
    private static readonly Option<string> s_platform = CommandLineText.Valued("--platform", "NAME",
        "the platform the sources are built for (default: this machine's)", text => text, _ => "--platform needs a value");
    private static readonly Option<int?> s_seed = CommandLineText.Valued("--seed", "N", "the seed of the spins: the same spins for the same player and spin ids",
        text => Int(text, int.MinValue, int.MaxValue), text => IntError("--seed", text, int.MinValue, int.MaxValue));
    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 5" are refused, as is a number too
    /// large for a ulong.
    /// </summary>
    private static readonly Option<ulong?> s_balance = CommandLineText.Valued("--balance", "N", "a new player's balance",
        text => ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (ulong?)n : null,
        text => text is null ? "--balance needs a value" : $"--balance takes a whole number, not '{text}'");
    /// <summary>
    /// The mode words stand in the help, in the error message and in the switch of Fault; a new
    /// mode has to be added to all three.
    /// </summary>
    private static readonly Option<WebSocketFault?> s_fault = CommandLineText.Valued("--ws-fault", "MODE",
        "a fault the WebSocket end point plays, for trying the game's recovery: none, drop-mid-spin, close-with-reason or never-answer", Fault,
        text => text is null ? "--ws-fault needs a value" : $"--ws-fault takes none, drop-mid-spin, close-with-reason or never-answer, not '{text}'");
    private static readonly Option<bool> s_logFail = CommandLineText.Flag("--log-fail", "the remote log end point answers every post with an error");
    private static readonly Option<string> s_data = CommandLineText.Valued("--data", "DIR",
        "the ledger's folder (players, balances, settled spins survive a restart); none keeps it in memory", text => text, _ => "--data needs a value");

    /// <summary>
    /// Static fields are initialised in textual order, so this one must stay below the options it
    /// lists; moved above them, it would be handed nulls.
    /// </summary>
    private static readonly RootCommand s_command = CommandLineText.Root(PROGRAM,
        "The demo game server: WebSocket and KCP spins, the content download, the remote log and an HTTP echo on one port.",
        s_port, s_content, s_platform, s_seed, s_balance, s_fault, s_logFail, s_data);

    /// <summary>What <c>--help</c> prints.</summary>
    public static string USAGE => CommandLineText.Help(s_command);

    /// <summary>The platform a folder of content sources is built for.</summary>
    public string Platform { get; init; } = ContentTool.ToolOptions.DefaultPlatform;

    /// <summary>True when the command line asks for the help.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args) => CommandLineText.AsksForHelp(CommandLineText.Parse(s_command, args));

    /// <summary>Parses the arguments; a missing, unknown or bad option throws an ArgumentException that names it.</summary>
    public static DemoServerCommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = CommandLineText.Parse(s_command, args);
        // Checked before any value is read, so a malformed option is reported ahead of a missing
        // required one.
        if (CommandLineText.FirstError(result) is { } error)
            throw new ArgumentException(error);
        // The option is nullable so that an absent port (null) differs from port 0, which passes
        // this test.
        if (result.GetValue(s_port) is not { } port)
            throw new ArgumentException("--port is required (0 picks a free port)");
        if (result.GetValue(s_content) is not { } content)
            throw new ArgumentException("--content is required");
        // An absent balance takes the default of a fresh DemoServerOptions, which keeps that
        // number in one place; an explicit 0 is not null and stays 0. Seed and data folder stay
        // null when not given.
        var options = new DemoServerOptions
        {
            Port = port,
            ContentFolder = content,
            Seed = result.GetValue(s_seed),
            StartBalance = result.GetValue(s_balance) ?? new DemoServerOptions().StartBalance,
            DataFolder = result.GetValue(s_data),
        };
        return new DemoServerCommandLine(options, result.GetValue(s_fault) ?? WebSocketFault.None, result.GetValue(s_logFail))
        {
            Platform = result.GetValue(s_platform) ?? ContentTool.ToolOptions.DefaultPlatform,
        };
    }

    /// <summary>
    /// Null stands for both unreadable text and a number out of range: with 0 to 65535, "70000"
    /// parses but fails the upper bound. The sign is allowed because seeds may be negative; spaces
    /// and separators are not.
    /// </summary>
    private static int? Int(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max ? value : null;

    private static string IntError(string name, string? text, int min, int max) =>
        text is null ? $"{name} needs a value" : $"{name} takes a whole number from {min} to {max}, not '{text}'";

    /// <summary>
    /// Matching is case-sensitive, so "None" yields null. Null means an unknown word and must stay
    /// distinct from WebSocketFault.None, which is a valid choice.
    /// </summary>
    private static WebSocketFault? Fault(string text) => text switch
    {
        "none" => WebSocketFault.None,
        "drop-mid-spin" => WebSocketFault.DropMidSpin,
        "close-with-reason" => WebSocketFault.CloseWithReason,
        "never-answer" => WebSocketFault.NeverAnswer,
        _ => null,
    };
}
