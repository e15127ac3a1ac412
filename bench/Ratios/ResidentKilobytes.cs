namespace Ratios;

/// <summary>This process's resident size from the kernel, with a high-water mark that can be started again (Linux).</summary>
internal static class ResidentKilobytes
{
    /// <summary>Starts the high-water mark again from the present size, and returns that size.</summary>
    public static long Reset()
    {
        // "5" resets the peak resident size to the present one
        File.WriteAllText("/proc/self/clear_refs", "5");
        return Read("VmRSS:");
    }

    /// <summary>The largest resident size since the last <see cref="Reset"/>.</summary>
    public static long Peak() => Read("VmHWM:");

    private static long Read(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"/proc/self/status has no {field} line");
    }
}
