using System.Globalization;

namespace Vireo.UI;

/// <summary>
/// How a number reads on screen: grouped thousands, or with <c>abbreviate</c> K, M and B with up to two
/// decimals ("12.5K", "1.5M", "2B"; 1,000 to 9,999 in full), in the current culture. Writes into a span so a
/// caller can compare before it makes a string.
/// </summary>
public static class NumberFormat
{
    /// <summary>Room for any double with grouping and a suffix.</summary>
    public const int MaxLength = 64;

    /// <summary>Writes <paramref name="value"/> to <paramref name="destination"/>; returns the characters written.</summary>
    public static int Write(double value, bool abbreviate, Span<char> destination, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        var (scaled, suffix) = !abbreviate ? (value, '\0')
            : value >= 1_000_000_000 ? (value / 1_000_000_000, 'B')
            : value >= 1_000_000 ? (value / 1_000_000, 'M')
            : value >= 10_000 ? (value / 1_000, 'K')
            : (value, '\0');
        int n;
        if (suffix == '\0')
        {
            scaled.TryFormat(destination, out n, "N0", provider);
            return n;
        }
        scaled.TryFormat(destination, out n, "N2", provider);
        if (destination[n - 1] == '0')
            n -= destination[n - 2] == '0' ? 3 : 1;
        destination[n++] = suffix;
        return n;
    }

    /// <summary>The text of <paramref name="value"/> as <see cref="Write"/> writes it.</summary>
    public static string Format(double value, bool abbreviate, IFormatProvider? provider = null)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return new string(buffer[..Write(value, abbreviate, buffer, provider)]);
    }
}
