using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vireo;

public static partial class VTool
{
    private static readonly TimeSpan s_matchTimeout = TimeSpan.FromMilliseconds(200);

    /// <summary>The format filled with one argument (invariant culture). A bad format throws, naming it.</summary>
    public static string Format(string format, object? arg0) => FormatArgs(format, arg0);

    public static string Format(string format, object? arg0, object? arg1) => FormatArgs(format, arg0, arg1);

    public static string Format(string format, object? arg0, object? arg1, object? arg2) => FormatArgs(format, arg0, arg1, arg2);

    /// <summary>The format filled with any number of arguments (invariant culture). A bad format throws, naming it.</summary>
    public static string FormatArgs(string format, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException bad)
        {
            throw new FormatException($"the format \"{format}\" does not fit {args.Length} argument(s): {bad.Message}", bad);
        }
    }

    /// <summary>The whole number with its digits in groups of three: 1234567 gives "1,234,567".</summary>
    public static string NumberFormatTo3(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A short form of a large number: 999 stays "999", 1500 gives "1.5K", 2,000,000 "2M", then "B" and "T".</summary>
    public static string HumanizeNumber(long value)
    {
        ReadOnlySpan<string> units = ["", "K", "M", "B", "T"];
        double magnitude = Math.Abs((double)value);
        int unit = 0;
        while (magnitude >= 1000 && unit < units.Length - 1)
        {
            magnitude /= 1000;
            unit++;
        }
        if (unit == 0)
            return value.ToString(CultureInfo.InvariantCulture);
        double shown = Math.Floor(magnitude * 10) / 10;   // 1999 is "1.9K", never a rounded-up "2K"
        return (value < 0 ? "-" : "") + shown.ToString("0.#", CultureInfo.InvariantCulture) + units[unit];
    }

    /// <summary>Seconds as "mm:ss", from an hour on "hh:mm:ss", from a day on "Nd hh:mm:ss"; negative counts as 0.</summary>
    public static string HumanizeTimeString(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        if (span.Days > 0)
            return string.Create(CultureInfo.InvariantCulture, $"{span.Days}d {span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}");
        if (span.Hours > 0)
            return string.Create(CultureInfo.InvariantCulture, $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}");
        return string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}");
    }

    /// <summary>The first letter upper case, the rest lower case: "hELLO wORLD" gives "Hello world".</summary>
    public static string ToSentenceCase(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
            return text;
        string lower = text.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }

    /// <summary>Every word's first letter upper case, the rest lower case: "hELLO wORLD" gives "Hello World".</summary>
    public static string ToTitleCase(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var sb = new StringBuilder(text.Length);
        bool start = true;
        foreach (char c in text)
        {
            sb.Append(start ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c));
            start = char.IsWhiteSpace(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// True when the regular expression matches somewhere in the text. A pattern that takes too long is stopped
    /// and counts as no match, so a script's pattern cannot stall the frame.
    /// </summary>
    public static bool Match(string text, string pattern)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(pattern);
        try
        {
            return Regex.IsMatch(text, pattern, RegexOptions.CultureInvariant, s_matchTimeout);
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Warning($"VTool.Match: the pattern \"{pattern}\" took too long and counts as no match");
            return false;
        }
    }

    /// <summary>True when <paramref name="part"/> occurs in the text (ordinal comparison).</summary>
    public static bool IsContains(string? text, string? part) => text is not null && part is not null && text.Contains(part, StringComparison.Ordinal);

    /// <summary>The first segment of a "/"-separated path: "ui/shop/icon.k" gives "ui"; a path without "/" is itself.</summary>
    public static string GetRootPathName(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string trimmed = path.Replace('\\', '/').TrimStart('/');
        int slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? trimmed : trimmed[..slash];
    }

    /// <summary>A URL for a path: a text that already has a scheme ("scheme://") is kept, a file path becomes a file URL.</summary>
    public static string FormatToAssetUrl(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Contains("://", StringComparison.Ordinal))
            return path;
        return new Uri(Path.GetFullPath(path)).AbsoluteUri;
    }
}
