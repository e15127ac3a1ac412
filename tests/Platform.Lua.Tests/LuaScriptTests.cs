/*
 * Reads the test names from the script's text before any Lua runs, then passes each to Lua_test,
 * which loads the script again and looks the name up in the table it returns.
 */
using System.Text.RegularExpressions;

namespace Platform.Lua.Tests;

/// <summary>Runs each function of Scripts/bindings.lua as one test, in a fresh environment.</summary>
public partial class LuaScriptTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "Scripts", "bindings.lua");

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (Match m in TestName().Matches(File.ReadAllText(ScriptPath)))
            data.Add(m.Groups[1].Value);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var lua = new TestLua();
        using var tests = (LuaTable)lua.Env.DoChunk(File.ReadAllBytes(ScriptPath), "@bindings.lua").Single()!;
        using var test = (LuaFunction)tests[name]!;
        test.Call();
        Assert.Empty(lua.Errors);
    }

    /// <summary>
    /// Matches only at the start of a line, so an indented function is not run.
    /// </summary>
    [GeneratedRegex(@"^function tests\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex TestName();
}
