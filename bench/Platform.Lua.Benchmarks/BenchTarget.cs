/*
 * Small native members that cost little beyond the call itself, so a benchmark loop mostly times
 * the crossing from Lua. Starting values 7, 3 and (1, 2) make each loop's result easy to predict.
 */
namespace Platform.Lua.Benchmarks;

/// <summary>The native side the call benchmarks reach from Lua.</summary>
[LuaExport]
public sealed class BenchTarget
{
    public int Value { get; set; } = 7;

    public int Field = 3;

    public int Add(int amount) => Value + amount;

    public static int Sum(int a, int b) => a + b;

    public static float Dot(BenchVector a, BenchVector b) => a.X * b.X + a.Y * b.Y;

    public static int Length(string text) => text.Length;

    public static int Invoke(Func<int, int> callback, int value) => callback(value);

    public BenchVector Position { get; } = new(1, 2);

    public BenchVector Offset(float dx) => new(Position.X + dx, Position.Y);
}
