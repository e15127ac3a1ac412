using System.Globalization;
using System.Numerics;
using Platform.Services;

namespace Vireo;

public static partial class VTool
{
    /// <summary>A 64-bit number from its low and high 32-bit halves.</summary>
    public static long MakeLong(int low, int high) => ((long)high << 32) | (uint)low;

    /// <summary>A 32-bit number from its low and high 16-bit halves (only their low 16 bits are used).</summary>
    public static int MakeDword(int low, int high) => (high << 16) | (low & 0xFFFF);

    public static int LowInt(long value) => unchecked((int)value);

    public static int HiInt(long value) => unchecked((int)(value >> 32));

    public static int LoWord(int value) => value & 0xFFFF;

    public static int HiWord(int value) => (value >> 16) & 0xFFFF;

    /// <summary>The greatest common divisor of the two numbers' magnitudes; 0 only when both are 0.</summary>
    public static long GetGCD(long a, long b)
    {
        a = Math.Abs(a);
        b = Math.Abs(b);
        while (b != 0)
            (a, b) = (b, a % b);
        return a;
    }

    public static bool CheckPow2(long value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>The power of two nearest to the value (the larger one on a tie); 1 for values below 1.</summary>
    public static long GetNearestPower2(long value)
    {
        if (value <= 1)
            return 1;
        if (value >= 1L << 62)
            return 1L << 62;
        long upper = (long)BitOperations.RoundUpToPowerOf2((ulong)value);
        long lower = upper >> 1;
        return value - lower < upper - value ? lower : upper;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> by <paramref name="t"/> (clamped to 0..1), rounded.</summary>
    public static long IntLerp(long from, long to, float t) =>
        from + (long)Math.Round((to - from) * (double)Math.Clamp(t, 0f, 1f), MidpointRounding.AwayFromZero);

    /// <summary>True when the whole text is a decimal number (invariant culture: a '.' point, an optional sign and exponent).</summary>
    public static bool IsNumber(string? text) =>
        !string.IsNullOrWhiteSpace(text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Reads "min~max" (or "min,max") into x = min and y = max, and a single number into both; the two are
    /// put in order. Throws for a text that holds no such numbers, naming it.
    /// </summary>
    public static Vector2 ParseMinMaxNumber(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split('~', ',');
        if (parts.Length is < 1 or > 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float min)
            || !float.TryParse(parts[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float max))
            throw new FormatException($"'{text}' is not a number or a range \"min~max\"");
        return new Vector2(Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>True with the given chance (0 never, 1 always), drawn from the engine's random numbers.</summary>
    public static bool Probability(float chance) => chance > 0f && (chance >= 1f || EngineRandom.Value < chance);

    /// <summary>The value moved by a random amount within ± <paramref name="wave"/>.</summary>
    public static float GetWaveRandomNumber(float value, float wave) => value + EngineRandom.Range(-Math.Abs(wave), Math.Abs(wave));

    /// <summary>The value moved by a random whole amount from -<paramref name="wave"/> to +<paramref name="wave"/>, both included.</summary>
    public static int GetWaveRandomNumberInt(int value, int wave) => value + EngineRandom.Range(-Math.Abs(wave), Math.Abs(wave) + 1);

    /// <summary>True when the value lies within ± <paramref name="wave"/> of <paramref name="target"/>.</summary>
    public static bool IsBetweenWave(float value, float target, float wave) => Math.Abs(value - target) <= Math.Abs(wave);
}
