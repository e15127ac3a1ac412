using System.Globalization;
using System.Text;
using Platform.Lua;

namespace Verso;

/// <summary>
/// Evaluates what is typed at the developer console in the game's global environment, under the scripts' own
/// sandbox and limits: an expression gives its values, anything else runs as statements. Errors come back as
/// text and never reach the game's error handler. Main thread.
/// </summary>
public sealed class LuaPrompt : IDisposable
{
    public const string CHUNK_NAME = "console";
    private const int MAX_ENTRIES = 50;

    // Returns ok, the number of values, then the values or the error.
    private const string EVALUATE = """
        local code = ...
        local f, err = load("return " .. code, "=console", "t")
        if not f then f, err = load(code, "=console", "t") end
        if not f then return false, 1, err end
        local function pack(ok, ...) return ok, select("#", ...), ... end
        return pack(pcall(f))
        """;

    private readonly LuaFunction _evaluate;

    public LuaPrompt(LuaEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        _evaluate = env.LoadChunk(Encoding.UTF8.GetBytes(EVALUATE), "=" + CHUNK_NAME);
    }

    public void Dispose() => _evaluate.Dispose();

    /// <summary>The lines of the result of <paramref name="code"/>, and whether it ran without an error.</summary>
    public (bool Ok, IReadOnlyList<string> Lines) Evaluate(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        object?[] results;
        try
        {
            results = _evaluate.Call(code);
        }
        catch (LuaException e)
        {
            // What the scripts cannot catch either: a call over its time or memory budget.
            return (false, [e.Message]);
        }
        try
        {
            var ok = results[0] is true;
            var count = Convert.ToInt32(results[1], CultureInfo.InvariantCulture);
            if (!ok)
            {
                var error = results.Length > 2 ? results[2] : null;
                return (false, [error is Exception native ? native.GetType().Name + ": " + native.Message : Convert.ToString(error, CultureInfo.InvariantCulture) ?? "nil"]);
            }
            var lines = new List<string>();
            for (var i = 0; i < count; i++)
                Describe(results.Length > 2 + i ? results[2 + i] : null, lines);
            if (count == 0)
                lines.Add("(no value)");
            return (true, lines);
        }
        finally
        {
            foreach (var value in results)
                (value as LuaHandle)?.Dispose();
        }
    }

    /// <summary>A value as the console prints it: tables one level deep, native objects by their members.</summary>
    internal static void Describe(object? value, List<string> lines)
    {
        switch (value)
        {
            case LuaTable table:
                var pairs = table.Pairs();
                try
                {
                    if (pairs.Count == 0)
                    {
                        lines.Add("{}");
                        break;
                    }
                    lines.Add("{");
                    foreach (var (key, item) in pairs.OrderBy(p => p.Key is long ? 0 : 1).ThenBy(p => p.Key as long? ?? 0).ThenBy(p => Convert.ToString(p.Key, CultureInfo.InvariantCulture), StringComparer.Ordinal).Take(MAX_ENTRIES))
                        lines.Add($"  {Key(key)} = {Short(item)},");
                    if (pairs.Count > MAX_ENTRIES)
                        lines.Add($"  -- and {pairs.Count - MAX_ENTRIES} more");
                    lines.Add("}");
                }
                finally
                {
                    foreach (var (key, item) in pairs)
                    {
                        (key as LuaHandle)?.Dispose();
                        (item as LuaHandle)?.Dispose();
                    }
                }
                break;
            case string text:
                lines.Add(text);
                break;
            case null or bool or long or double or LuaFunction:
                lines.Add(Short(value));
                break;
            default:
                lines.Add(value.GetType().FullName ?? value.GetType().Name);
                foreach (var member in LuaDebugTool.getUserDataInfo(value).Take(MAX_ENTRIES))
                    lines.Add($"  {member.name}: {member.valueType} = {member.valueStr}");
                break;
        }
    }

    private static string Key(object key) => key switch
    {
        long n => "[" + n.ToString(CultureInfo.InvariantCulture) + "]",
        string s when IsName(s) => s,
        _ => "[" + Short(key) + "]",
    };

    // A value inside a table: one level only, so a nested table is only named.
    private static string Short(object? value) => value switch
    {
        null => "nil",
        bool b => b ? "true" : "false",
        long n => n.ToString(CultureInfo.InvariantCulture),
        double d => Number(d),
        string s => Quote(s),
        LuaTable => "{...}",
        LuaFunction => "function",
        _ => value.GetType().Name,
    };

    // Lua writes floats with a fraction or an exponent, so 2.0 stays apart from 2.
    private static string Number(double d)
    {
        if (double.IsNaN(d))
            return "nan";
        if (double.IsInfinity(d))
            return d > 0 ? "inf" : "-inf";
        var text = d.ToString("G14", CultureInfo.InvariantCulture);
        return text.Contains('.', StringComparison.Ordinal) || text.Contains('E', StringComparison.Ordinal) ? text : text + ".0";
    }

    private static bool IsName(string s) =>
        s.Length > 0 && (char.IsAsciiLetter(s[0]) || s[0] == '_') && s.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static string Quote(string s)
    {
        var text = new StringBuilder(s.Length + 2).Append('"');
        foreach (var c in s)
        {
            text.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < ' ' => "\\" + ((int)c).ToString("D3", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return text.Append('"').ToString();
    }
}
