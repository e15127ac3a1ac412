using System.Globalization;

namespace Client.Desktop;

/// <summary>The command line of the program.</summary>
internal sealed record DesktopOptions
{
    public const string USAGE = """
        usage: Vireo [--content DIR] [--server URL] [--data DIR | --fresh] [--editor] [--platform android]
                     [--headless --frames N | --headless --autoplay N] [--screenshot FILE --frames N] [--size WxH]
          --help             this text
          --content DIR      content folder to build and run (default: content/demo of the repository)
          --editor           editor mode: scripts are read from LuaPath under the content folder
          --platform android run the Android paths
          --headless         no window; with --frames N, quit after N frames, else run until Ctrl+C or SIGTERM
          --screenshot FILE  save the frame after --frames N frames (or after --autoplay N) as a PNG, then quit
          --frames N         number of frames to run
          --server URL       play against a demo server started elsewhere (http://host:port); default: start one inside
          --autoplay N       play N spins by clicking (in the window, or with --headless), check each against the
                             server, exit 0 when all agree; with --screenshot FILE, save the machine at rest afterwards
          --data DIR         writable-data folder: downloaded content, preferences, the player id and its
                             progress (default: one folder in your home, kept between runs)
          --fresh            start as a first run: an empty temporary writable-data folder, removed at exit
          --seed N           the embedded server's seed: the same spins for the same player and spin ids
          --player ID        play as this player id instead of this install's own
          --measure          with --autoplay: report the time and managed memory of each frame while the reels spin
                             (the window then runs without a frame-rate cap)
          --udp              spin over the server's reliable UDP (KCP) end point instead of the WebSocket
          --size WxH         the window's size in pixels when it opens (default 1280x720); it can be resized
        """;

    public string? ContentFolder { get; init; }
    public bool Editor { get; init; }
    public bool Android { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public Uri? Server { get; init; }
    public int? Autoplay { get; init; }
    public string? DataFolder { get; init; }
    public bool Fresh { get; init; }
    public bool Help { get; init; }
    public int? Seed { get; init; }
    public string? Player { get; init; }
    public bool Measure { get; init; }
    public bool Udp { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The options, or an error text naming the bad argument.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--content":
                    if (Value() is not { } content)
                        return (null, "--content needs a folder");
                    options = options with { ContentFolder = content };
                    break;
                case "--editor":
                    options = options with { Editor = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--platform":
                    var platform = Value();
                    if (!string.Equals(platform, "android", StringComparison.OrdinalIgnoreCase))
                        return (null, $"--platform takes 'android', not '{platform}'");
                    options = options with { Android = true };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return (null, "--frames needs a positive whole number");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (Value() is not { } file)
                        return (null, "--screenshot needs a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--server":
                    if (!Uri.TryCreate(Value(), UriKind.Absolute, out var server) || (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps))
                        return (null, "--server needs the demo server's address, for example http://127.0.0.1:8787");
                    options = options with { Server = server };
                    break;
                case "--autoplay":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var spins) || spins <= 0)
                        return (null, "--autoplay needs a positive whole number of spins");
                    options = options with { Autoplay = spins };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--measure":
                    options = options with { Measure = true };
                    break;
                case "--player":
                    if (Value() is not { Length: > 0 and <= 64 } player)
                        return (null, "--player needs a player id of 1 to 64 characters");
                    options = options with { Player = player };
                    break;
                case "--udp":
                    options = options with { Udp = true };
                    break;
                case "--size":
                    if (ParseSize(Value()) is not { } size)
                        return (null, "--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080");
                    options = options with { WindowSize = size };
                    break;
                case "--help" or "-h":
                    return (options with { Help = true }, null);
                case "--fresh":
                    options = options with { Fresh = true };
                    break;
                case "--data":
                    if (Value() is not { } data)
                        return (null, "--data needs a folder");
                    options = options with { DataFolder = data };
                    break;
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }
        if (options.Screenshot is not null && options.Frames is null && options.Autoplay is null)
            return (null, "--screenshot needs --frames N");
        if (options.Measure && options.Autoplay is null)
            return (null, "--measure needs --autoplay N");
        if (options.Autoplay is not null && options.Frames is not null)
            return (null, "--autoplay excludes --frames");
        if (options.Headless && options.Screenshot is not null)
            return (null, "--screenshot needs the window, not --headless");
        if (options.Fresh && options.DataFolder is not null)
            return (null, "--fresh and --data exclude each other");
        if (options.Editor && options.Android)
            return (null, "--editor and --platform android exclude each other");
        if (options.Headless && options.WindowSize is not null)
            return (null, "--size needs the window, not --headless");
        return (options, null);
    }

    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not { Length: 2 })
            return null;
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 1 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 1 and <= 16384
            ? (w, h)
            : null;
    }
}
