using System.Globalization;
using DemoServer.Faults;

namespace DemoServer.Hosting;

/// <summary>The stand-alone program's options: --port P --content DIR [--platform NAME] [--seed N] [--balance N] [--ws-fault MODE] [--log-fail] [--data DIR] (the ledger's folder; none keeps it in memory).</summary>
public sealed record DemoServerCommandLine(DemoServerOptions Options, WebSocketFault WebSocketFault, bool RemoteLogFails)
{
    public const string USAGE =
        "usage: DemoServer --port P --content DIR [--platform NAME] [--seed N] [--balance N] [--ws-fault none|drop-mid-spin|close-with-reason|never-answer] [--log-fail] [--data DIR]\n" +
        "  --content DIR   built bundles (a folder with contentindex.tsv), or content sources, which are built first\n" +
        "  --platform NAME the platform the sources are built for (default: this machine's)\n" +
        "  --data DIR      the ledger's folder (players, balances, settled spins survive a restart); none keeps it in memory";

    /// <summary>The platform a folder of content sources is built for.</summary>
    public string Platform { get; init; } = ContentTool.ToolOptions.DefaultPlatform;

    /// <summary>Parses the arguments; a missing, unknown or bad option throws an ArgumentException that names it.</summary>
    public static DemoServerCommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int? port = null;
        string? content = null;
        int? seed = null;
        ulong balance = new DemoServerOptions().StartBalance;
        var fault = WebSocketFault.None;
        var logFails = false;
        string? data = null;
        var platform = ContentTool.ToolOptions.DefaultPlatform;
        for (var i = 0; i < args.Count; i++)
        {
            string name = args[i];
            switch (name)
            {
                case "--port":
                    port = ParseInt(name, Value(args, ref i), 0, 65535);
                    break;
                case "--content":
                    content = Value(args, ref i);
                    break;
                case "--seed":
                    seed = ParseInt(name, Value(args, ref i), int.MinValue, int.MaxValue);
                    break;
                case "--balance":
                    string text = Value(args, ref i);
                    if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out balance))
                        throw new ArgumentException($"--balance takes a whole number, not '{text}'");
                    break;
                case "--ws-fault":
                    fault = ParseFault(Value(args, ref i));
                    break;
                case "--data":
                    data = Value(args, ref i);
                    break;
                case "--platform":
                    platform = Value(args, ref i);
                    break;
                case "--log-fail":
                    logFails = true;
                    break;
                default:
                    throw new ArgumentException($"unknown option '{name}'");
            }
        }
        if (port is null)
            throw new ArgumentException("--port is required (0 picks a free port)");
        if (content is null)
            throw new ArgumentException("--content is required");
        var options = new DemoServerOptions { Port = port.Value, ContentFolder = content, Seed = seed, StartBalance = balance, DataFolder = data };
        return new DemoServerCommandLine(options, fault, logFails) { Platform = platform };
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
            throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    private static int ParseInt(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
            throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{text}'");
        return value;
    }

    private static WebSocketFault ParseFault(string text) => text switch
    {
        "none" => WebSocketFault.None,
        "drop-mid-spin" => WebSocketFault.DropMidSpin,
        "close-with-reason" => WebSocketFault.CloseWithReason,
        "never-answer" => WebSocketFault.NeverAnswer,
        _ => throw new ArgumentException($"--ws-fault takes none, drop-mid-spin, close-with-reason or never-answer, not '{text}'"),
    };
}
