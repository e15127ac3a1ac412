/*
 * Turns the functions of a Lua test script into separate xUnit cases. Names scans the script as
 * text for function names, without running Lua; Lua_test then loads the same script in a fresh
 * run, picks the function from the returned table and calls it. A Lua error raised there fails
 * that case alone.
 */
using System.Text.RegularExpressions;
using Client.Tests.app;
using Client.Tests.update;
using Platform.Lua;

namespace Client.Tests.lua;

/// <summary>Runs each function of Scripts/client_surface.lua as one test, in a fresh run.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed partial class LuaSurfaceTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "lua", "Scripts", "client_surface.lua");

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
        using var run = new GameFixture();
        run.AddScript("mod/counter", "CounterRuns = (CounterRuns or 0) + 1 return {}");
        using var tests = (LuaTable)run.Lua.ENV.DoChunk(File.ReadAllBytes(ScriptPath), "@client_surface.lua").Single()!;
        using var test = (LuaFunction)tests[name]!;
        test.Call();
    }

    /// <summary>
    /// Finds only definitions that start a line as "function tests.name"; an indented one, or
    /// "tests.name = function", would never become a case.
    /// </summary>
    [GeneratedRegex(@"^function tests\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex TestName();
}
