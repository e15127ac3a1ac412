using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Platform.Lua;

namespace Verso;

/// <summary>
/// An uncaught error as the error screen and a headless run show it: where it surfaced, its message and the Lua
/// traceback, with the scripts' chunk names written as their file names (<c>ui/Lobby.lua:12:</c>).
/// </summary>
public sealed partial record ScriptError(string Where, string Message, string? Traceback)
{
    // Native exceptions raised inside a call from Lua keep the Lua stack they were raised on.
    private static readonly ConditionalWeakTable<Exception, string> s_nativeTracebacks = new();

    /// <summary>The error and traceback of <paramref name="error"/>, which surfaced at <paramref name="where"/>.</summary>
    public static ScriptError From(Exception error, string where)
    {
        ArgumentNullException.ThrowIfNull(error);
        var message = error is LuaException ? error.Message : error.GetType().Name + ": " + error.Message;
        var traceback = error is LuaException lua ? lua.LuaStackTrace
            : s_nativeTracebacks.TryGetValue(error, out var kept) ? kept : null;
        return new ScriptError(where, FileNames(message), traceback is null ? null : FileNames(traceback));
    }

    /// <summary>The whole text: the first line says where and what, the traceback follows.</summary>
    public string Text => Traceback is null ? $"{Where}: {Message}" : $"{Where}: {Message}\n{Traceback}";

    internal static void KeepTraceback(Exception native, string traceback) => s_nativeTracebacks.AddOrUpdate(native, traceback);

    /// <summary>Writes <c>[string "ui/Lobby"]</c> as <c>ui/Lobby.lua</c>; chunks that are not scripts keep their name.</summary>
    internal static string FileNames(string text) =>
        ScriptChunk().Replace(text, m => m.Groups[1].Value == "chunk" ? m.Value : m.Groups[1].Value + ".lua");

    [GeneratedRegex("""\[string "([A-Za-z_][\w./-]*)"\]""")]
    private static partial Regex ScriptChunk();
}
