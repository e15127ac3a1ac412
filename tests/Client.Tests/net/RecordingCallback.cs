using System.Text;
using Platform.Lua;

namespace Client.Tests.Net;

/// <summary>
/// A Lua function that keeps every call's arguments in a Lua table; it can be told to raise an error
/// on the nth call of one kind (its first argument).
/// </summary>
internal sealed class RecordingCallback
{
    private readonly LuaTable _calls;

    public RecordingCallback(LuaEnvironment lua, string? failKind = null, int failNth = 0)
    {
        var maker = (LuaFunction)lua.DoString("""
            return function(failKind, failNth)
              local calls, seen = {}, 0
              return function(...)
                calls[#calls + 1] = table.pack(...)
                if failKind ~= nil and ... == failKind then
                  seen = seen + 1
                  if seen == failNth then error("the script callback failed") end
                end
              end, calls
            end
            """, "recorder")[0]!;
        var pair = maker.Call(failKind, failNth);
        Function = (LuaFunction)pair[0]!;
        _calls = (LuaTable)pair[1]!;
    }

    public LuaFunction Function { get; }

    public IReadOnlyList<object?[]> Calls
    {
        get
        {
            var calls = new List<object?[]>();
            for (long i = 1; i <= _calls.Length; i++)
            {
                var call = (LuaTable)_calls[i]!;
                long n = Convert.ToInt64(call["n"], System.Globalization.CultureInfo.InvariantCulture);
                var args = new object?[n];
                for (long k = 1; k <= n; k++)
                    args[k - 1] = call[k];
                calls.Add(args);
            }
            return calls;
        }
    }

    public IEnumerable<string> Kinds => Calls.Select(c => (string)c[0]!);

    /// <summary>A Lua string as its bytes (the bridge reads valid UTF-8 back as text, which encodes to the same bytes).</summary>
    public static byte[] Bytes(object? value) => value switch
    {
        byte[] bytes => bytes,
        string text => Encoding.UTF8.GetBytes(text),
        _ => throw new InvalidCastException($"expected a Lua string, got {value?.GetType().Name ?? "nil"}"),
    };
}
