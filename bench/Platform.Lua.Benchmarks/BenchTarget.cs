namespace Platform.Lua.Benchmarks;

/// <summary>The native side the call benchmarks reach from Lua.</summary>
[LuaExport]
public sealed class BenchTarget
{
    public int Value { get; set; } = 7;

    public int Add(int amount) => Value + amount;

    public static int Sum(int a, int b) => a + b;

    public static float Dot(BenchVector a, BenchVector b) => a.X * b.X + a.Y * b.Y;
}
