/*
 * Offers static members for test scripts to call through the Lua bindings, covering overload
 * choice, optional and variable arguments, by-reference results, 64-bit numbers, collections and
 * callbacks. The methods keep no state between calls, so tests can use them in any order. Call and
 * Recurse go back into Lua, which lets tests send errors and recursion through both sides.
 */
namespace Platform.Lua.Tests.Fixtures;

/// <summary>Static methods: overloads, optional and params arguments, by-reference results, 64-bit values.</summary>
[LuaExport]
public static class Calculator
{
    public const int Answer = 42;

    public static int Add(int a, int b) => a + b;

    /// <summary>
    /// The extra 0.5 reveals which overload ran: 1 and 2 give 3 as integers but 3.5 here.
    /// </summary>
    public static double Add(double a, double b) => a + b + 0.5;

    public static string Add(string a, string b) => a + b;

    public static string Join(string separator, params string[] parts) => string.Join(separator, parts);

    public static string Optional(int a, int b = 10, string label = "x") => $"{label}:{a + b}";

    public static long EchoLong(long value) => value;

    public static ulong EchoULong(ulong value) => value;

    public static ulong MaxULong => ulong.MaxValue;

    public static byte[] Reverse(byte[] data)
    {
        // Works on a copy, so the caller's array keeps its order.
        var copy = (byte[])data.Clone();
        Array.Reverse(copy);
        return copy;
    }

    public static string Upper(string text) => text.ToUpperInvariant();

    /// <summary>Reads a little-endian UInt64 at <paramref name="position"/>: status 0 and the next position, or -1.</summary>
    public static int unpackUInt64(byte[] data, out ulong value, ref int position)
    {
        // Eight bytes must remain: with 10 bytes, position 2 is accepted and 3 is refused. On
        // refusal the position stays where it was.
        if (position < 0 || position + 8 > data.Length)
        {
            value = 0;
            return -1;
        }
        value = BitConverter.ToUInt64(data, position);
        position += 8;
        return 0;
    }

    public static void Throw(string message) => throw new InvalidOperationException(message);

    public static int Call(Func<int, int, int> f, int a, int b) => f(a, b);

    /// <summary>
    /// Wraps round from Spades to Hearts instead of leaving the enum's range.
    /// </summary>
    public static Suit Next(Suit suit) => suit == Suit.Spades ? Suit.Hearts : suit + 1;

    public static string Kind(object? value) => value?.GetType().Name ?? "null";

    public static int Sum(List<int> values) => values.Sum();

    public static int CountKeys(Dictionary<string, int> map) => map.Count;

    /// <summary>
    /// Counts from 1, so 3 gives 1, 2, 3 and 0 gives an empty array; a negative count throws.
    /// </summary>
    public static int[] Range(int n) => Enumerable.Range(1, n).ToArray();

    /// <summary>
    /// Drives the routine to its end without looking at the yielded values, and returns how many
    /// there were.
    /// </summary>
    public static int RunRoutine(System.Collections.IEnumerator routine)
    {
        int steps = 0;
        while (routine.MoveNext())
            steps++;
        return steps;
    }

    /// <summary>
    /// Passes depth on unchanged and has no limit of its own; the script has to count and stop.
    /// </summary>
    public static object? Recurse(LuaFunction f, int depth) => f.CallSingle(depth);

    public static string TypeName(Type type) => type.Name;
}
