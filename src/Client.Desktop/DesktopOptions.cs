using System.Globalization;

namespace Client.Desktop;

/// <summary>The command line of the program.</summary>
internal sealed record DesktopOptions
{
    public const string USAGE = """
        usage: Vireo [--content DIR] [--editor] [--platform android] [--headless --frames N] [--screenshot FILE --frames N]
          --content DIR      content folder to build and run (default: content/demo of the repository)
          --editor           editor mode: scripts are read from LuaPath under the content folder
          --platform android run the Android paths
          --headless         no window; with --frames N, quit after N frames
          --screenshot FILE  save the frame after --frames N frames as a PNG, then quit
          --frames N         number of frames to run
        """;

    public string? ContentFolder { get; init; }
    public bool Editor { get; init; }
    public bool Android { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }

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
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }
        if (options.Screenshot is not null && options.Frames is null)
            return (null, "--screenshot needs --frames N");
        if (options.Editor && options.Android)
            return (null, "--editor and --platform android exclude each other");
        return (options, null);
    }
}
