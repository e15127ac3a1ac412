using Platform.Lua;

namespace Vireo;

/// <summary>Turns a Lua function into the distance callback of the movers.</summary>
[LuaExport]
public static class FuncParseTool
{
    /// <summary>A function of two floats that calls <paramref name="func"/> with them and returns its first result as a float.</summary>
    public static Func<float, float, float> parseFunc(LuaFunction func)
    {
        ArgumentNullException.ThrowIfNull(func);
        return (a, b) =>
        {
            var results = func.Call((double)a, (double)b);
            return results.Length > 0 && results[0] is double or long
                ? Convert.ToSingle(results[0], System.Globalization.CultureInfo.InvariantCulture)
                : throw new InvalidOperationException("FuncParseTool: the Lua distance function must return a number.");
        };
    }
}
