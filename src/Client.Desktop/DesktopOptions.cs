/*
 * Turns the program's arguments into one immutable record of settings, or into an error text;
 * exactly one of the two is non-null. Static option objects each hold a name, help text, a
 * converter and an error message, and a root command collects them for both parsing and help.
 * Parse runs the command over the arguments, answers a help request, reports the first error,
 * copies the values into the record, and then rejects combinations that cannot work together.
 * DesktopGame later reads the record to choose platform, folders and player.
 */
using System.CommandLine;
using System.Globalization;
using ContentTool.CommandLines;

namespace Client.Desktop;

/// <summary>The command line of the program.</summary>
internal sealed record DesktopOptions
{
    public const string PROGRAM = "vireo";

    private const string SYNOPSIS = """
        The game runtime: builds a content folder and runs its scripts in a window (or headless).

        options go together as: [--content DIR] [--server URL] [--data DIR | --fresh] [--editor] [--platform android]
                                [--headless --frames N | --headless --autoplay N] [--screenshot FILE --frames N] [--size WxH]
        """;

    /// <summary>
    /// The last two arguments are the converter, which returns null for text it rejects, and the
    /// function that words the error for that text. Here no text is rejected; whether the folder
    /// exists is checked in DesktopGame.Prepare.
    /// </summary>
    private static readonly Option<string> s_content = CommandLineText.Valued("--content", "DIR",
        "content folder to build and run (default: content/demo of the repository)", text => text, _ => "--content needs a folder");
    private static readonly Option<bool> s_editor = CommandLineText.Flag("--editor",
        "editor mode: scripts are read from LuaPath under the content folder; F1 opens the developer console, R on the error screen reloads the scripts");
    /// <summary>
    /// Case is ignored, so "Android" passes too. The text itself is not used afterwards: Parse only
    /// looks at whether a value is there.
    /// </summary>
    private static readonly Option<string> s_platform = CommandLineText.Valued("--platform", "android", "run the Android paths",
        text => string.Equals(text, "android", StringComparison.OrdinalIgnoreCase) ? text : null, text => $"--platform takes 'android', not '{text}'");
    private static readonly Option<bool> s_headless = CommandLineText.Flag("--headless",
        "no window; with --frames N, quit after N frames, else run until Ctrl+C or SIGTERM");
    private static readonly Option<string> s_screenshot = CommandLineText.Valued("--screenshot", "FILE",
        "save the frame after --frames N frames (or after --autoplay N) as a PNG, then quit", text => text, _ => "--screenshot needs a file name");
    /// <summary>
    /// The type is int? so that an absent option reads as null; with plain int it would read as 0
    /// and look like a given value.
    /// </summary>
    private static readonly Option<int?> s_frames = CommandLineText.Valued("--frames", "N", "number of frames to run",
        text => Positive(text), _ => "--frames needs a positive whole number");
    private static readonly Option<Uri> s_server = CommandLineText.Valued("--server", "URL",
        "play against a demo server started elsewhere (http://host:port); default: start one inside",
        text => Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null,
        _ => "--server needs the demo server's address, for example http://127.0.0.1:8787");
    private static readonly Option<int?> s_autoplay = CommandLineText.Valued("--autoplay", "N",
        "play N spins by clicking (in the window, or with --headless), check each against the server, exit 0 when all agree; with --screenshot FILE, save the machine at rest afterwards",
        text => Positive(text), _ => "--autoplay needs a positive whole number of spins");
    private static readonly Option<string> s_data = CommandLineText.Valued("--data", "DIR",
        "writable-data folder: downloaded content, preferences, the player id and its progress (default: one folder in your home, kept between runs)",
        text => text, _ => "--data needs a folder");
    private static readonly Option<bool> s_fresh = CommandLineText.Flag("--fresh",
        "start as a first run: an empty temporary writable-data folder, removed at exit");
    /// <summary>
    /// A sign is allowed and zero is a valid seed, unlike the counts that go through Positive. Text
    /// beyond the int range, such as "3000000000", gives null and so the error.
    /// </summary>
    private static readonly Option<int?> s_seed = CommandLineText.Valued("--seed", "N",
        "the embedded server's seed: the same spins for the same player and spin ids",
        text => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? (int?)seed : null, _ => "--seed needs a whole number");
    /// <summary>
    /// The length counts UTF-16 units and the text is not trimmed, so spaces count towards the 64.
    /// </summary>
    private static readonly Option<string> s_player = CommandLineText.Valued("--player", "ID", "play as this player id instead of this install's own",
        text => text.Length is > 0 and <= 64 ? text : null, _ => "--player needs a player id of 1 to 64 characters");
    private static readonly Option<bool> s_measure = CommandLineText.Flag("--measure",
        "with --autoplay: report the time and managed memory of each frame while the reels spin (the window then runs without a frame-rate cap)");
    private static readonly Option<bool> s_udp = CommandLineText.Flag("--udp",
        "spin over the server's reliable UDP (KCP) end point instead of the WebSocket");

    private static readonly Option<(int Width, int Height)?> s_size = CommandLineText.Valued("--size", "WxH",
        "the window's size in pixels when it opens (default 1280x720); it can be resized", ParseSize,
        _ => "--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080");

    /// <summary>
    /// Must stay below the option fields: static initializers run in textual order, and an option
    /// declared further down would still be null here. A new option also has to be added to this
    /// list to be part of the command.
    /// </summary>
    private static readonly RootCommand s_command = CommandLineText.Root("Vireo", SYNOPSIS,
        s_content, s_editor, s_platform, s_headless, s_screenshot, s_frames, s_server, s_autoplay, s_data, s_fresh, s_seed, s_player, s_measure, s_udp, s_size);

    /// <summary>What <c>--help</c> prints.</summary>
    public static string USAGE => CommandLineText.Help(s_command);

    /// <summary>
    /// Null when not given; DesktopGame then searches upwards from the program's folder and the
    /// working folder for content/demo.
    /// </summary>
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
    /// <summary>
    /// Set only by the early return in Parse, where the other properties keep their defaults, so
    /// test it before using them.
    /// </summary>
    public bool Help { get; init; }
    public int? Seed { get; init; }
    /// <summary>
    /// Null means no override; DesktopGame then falls back to the player id stored in the
    /// preferences.
    /// </summary>
    public string? Player { get; init; }
    public bool Measure { get; init; }
    public bool Udp { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The options, or an error text naming the bad argument.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var result = CommandLineText.Parse(s_command, args);
        // Help is tested before errors, so a command line that asks for help gets it even when
        // another argument is wrong.
        if (CommandLineText.AsksForHelp(result))
            return (new DesktopOptions { Help = true }, null);
        if (CommandLineText.FirstError(result) is { } error)
            return (null, error);
        var options = new DesktopOptions
        {
            ContentFolder = result.GetValue(s_content),
            Editor = result.GetValue(s_editor),
            Android = result.GetValue(s_platform) is not null,
            Headless = result.GetValue(s_headless),
            Frames = result.GetValue(s_frames),
            Screenshot = result.GetValue(s_screenshot),
            Server = result.GetValue(s_server),
            Autoplay = result.GetValue(s_autoplay),
            DataFolder = result.GetValue(s_data),
            Fresh = result.GetValue(s_fresh),
            Seed = result.GetValue(s_seed),
            Player = result.GetValue(s_player),
            Measure = result.GetValue(s_measure),
            Udp = result.GetValue(s_udp),
            WindowSize = result.GetValue(s_size),
        };
        // The picture is taken after a number of frames or after autoplay, so one of the two must
        // say when.
        if (options.Screenshot is not null && options.Frames is null && options.Autoplay is null)
            return (null, "--screenshot needs --frames N");
        if (options.Measure && options.Autoplay is null)
            return (null, "--measure needs --autoplay N");
        if (options.Autoplay is not null && options.Frames is not null)
            return (null, "--autoplay excludes --frames");
        if (options.Headless && options.Screenshot is not null)
            return (null, "--screenshot needs the window, not --headless");
        // DesktopGame.Prepare applies the data folder first and the temporary one second, so with
        // both given --data would be silently overridden.
        if (options.Fresh && options.DataFolder is not null)
            return (null, "--fresh and --data exclude each other");
        // Prepare tests Android first when it picks the platform but tests Editor on its own for
        // the paths, so both together would mix the two setups.
        if (options.Editor && options.Android)
            return (null, "--editor and --platform android exclude each other");
        if (options.Headless && options.WindowSize is not null)
            return (null, "--size needs the window, not --headless");
        return (options, null);
    }

    /// <summary>
    /// Reads "1440x1080" as (1440, 1080). The separator is a lower-case x: "1440X1080" stays one
    /// part and "1x2x3" makes three, and both give null.
    /// </summary>
    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts is not { Length: 2 })
            return null;
        // NumberStyles.None takes digits only, so "+1440" or "1440 x1080" fails, and the range
        // test turns away 0 and 16385.
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 1 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 1 and <= 16384
            ? (w, h)
            : null;
    }

    /// <summary>
    /// Signs and spaces do not parse, "0" parses but fails the comparison, and a number too large
    /// for int makes TryParse return false; all of these give null, while "250" gives 250.
    /// </summary>
    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}
