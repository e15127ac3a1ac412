using Platform.Raylib.Rendering;

namespace Platform.Raylib;

/// <summary>How the desktop window opens and what it does on its own (screenshots).</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vireo";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second the loop waits for; 0 runs as fast as it can (or as vsync allows).</summary>
    public int TargetFrameRate { get; init; } = 60;

    public bool VSync { get; init; }

    /// <summary>Where the screenshot of <see cref="ScreenshotAfterFrames"/> is saved (PNG).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Save a screenshot to <see cref="ScreenshotPath"/> after this many frames (0: never).</summary>
    public int ScreenshotAfterFrames { get; init; }

    /// <summary>Quit after the screenshot of <see cref="ScreenshotAfterFrames"/> is saved.</summary>
    public bool QuitAfterScreenshot { get; init; }

    /// <summary>Opens the audio device (no device: the game runs silent).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Finds the GLSL programs of a shader by name in the content.</summary>
    public ShaderSourceProvider? ShaderSources { get; init; }

    /// <summary>Checks the values and says which one is wrong.</summary>
    public void Validate()
    {
        if (Width < 1 || Height < 1)
            throw new ArgumentOutOfRangeException(nameof(Width), $"A window of {Width}x{Height} pixels is not possible.");
        if (TargetFrameRate < 0)
            throw new ArgumentOutOfRangeException(nameof(TargetFrameRate), $"Target frame rate must be 0 or more, got {TargetFrameRate}.");
        if (ScreenshotAfterFrames < 0)
            throw new ArgumentOutOfRangeException(nameof(ScreenshotAfterFrames), $"Screenshot frame must be 0 or more, got {ScreenshotAfterFrames}.");
        if (ScreenshotAfterFrames > 0 && string.IsNullOrWhiteSpace(ScreenshotPath))
            throw new ArgumentException($"A screenshot after {ScreenshotAfterFrames} frames needs a screenshot path.", nameof(ScreenshotPath));
    }

    /// <summary>
    /// Reads "--screenshot PATH", "--screenshot-after N", "--size WxH", "--title TEXT", "--fps N" and
    /// "--vsync" from program arguments over these options; other arguments are left for the caller.
    /// </summary>
    public WindowOptions WithArguments(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = this;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot":
                    o = o with { ScreenshotPath = Value(args, ref i) };
                    break;
                case "--screenshot-after":
                    o = o with { ScreenshotAfterFrames = Number(args, ref i) };
                    break;
                case "--fps":
                    o = o with { TargetFrameRate = Number(args, ref i) };
                    break;
                case "--title":
                    o = o with { Title = Value(args, ref i) };
                    break;
                case "--vsync":
                    o = o with { VSync = true };
                    break;
                case "--size":
                    var size = Value(args, ref i).Split('x');
                    if (size.Length != 2 || !int.TryParse(size[0], out var w) || !int.TryParse(size[1], out var h))
                        throw new ArgumentException($"--size needs WIDTHxHEIGHT, got '{args[i]}'.", nameof(args));
                    o = o with { Width = w, Height = h };
                    break;
            }
        }
        if (o.ScreenshotPath is not null && o.ScreenshotAfterFrames == 0)
            o = o with { ScreenshotAfterFrames = 1 };
        o.Validate();
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
            throw new ArgumentException($"{args[i]} needs a value.", nameof(args));
        return args[++i];
    }

    private static int Number(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        var text = Value(args, ref i);
        return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"{name} needs a whole number, got '{text}'.", nameof(args));
    }
}
