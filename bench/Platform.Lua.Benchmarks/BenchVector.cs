namespace Platform.Lua.Benchmarks;

/// <summary>A small struct passed by value.</summary>
[LuaExport]
public struct BenchVector
{
    public float X;
    public float Y;

    public BenchVector(float x, float y)
    {
        X = x;
        Y = y;
    }
}
