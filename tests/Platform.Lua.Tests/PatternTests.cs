/*
 * Runs the same case script in a bare KeraLua state and in the environment under test, and
 * compares the two outputs line by line. A second test gives the matcher patterns that backtrack
 * almost without end and expects the time limit to stop them.
 */
namespace Platform.Lua.Tests;

/// <summary>The budget-aware pattern functions against the VM's own, and a runaway match ended by the budget.</summary>
public class PatternTests
{
    private static readonly string CasesPath = Path.Combine(AppContext.BaseDirectory, "Scripts", "patterns.lua");

    [Fact]
    public void Find_match_gmatch_and_gsub_give_exactly_the_results_and_errors_of_the_vms_own()
    {
        var code = File.ReadAllText(CasesPath);
        string expected;
        using (var reference = new KeraLua.Lua(openLibs: true))
        {
            Assert.Equal(KeraLua.LuaStatus.OK, reference.LoadString(code, "test"));
            Assert.Equal(KeraLua.LuaStatus.OK, reference.PCall(0, 2, 0));
            // The script returns its text and then a case count, so the text sits at -2. Latin-1
            // maps each byte to one character, so bytes that are not valid UTF-8 still compare
            // exactly.
            expected = System.Text.Encoding.Latin1.GetString(reference.ToBuffer(-2));
        }
        using var lua = new TestLua();
        var results = lua.Env.DoString(code, "test");
        var actual = results[0] is byte[] bytes ? System.Text.Encoding.Latin1.GetString(bytes) : (string)results[0]!;
        // Guards against a pass in which hardly any cases ran.
        Assert.True((long)results[1]! > 2000, $"only {results[1]} cases ran");

        var expectedLines = expected.Split('\n');
        var actualLines = actual.Split('\n');
        // Zip stops at the shorter list, so lines missing at the end are caught only by the length
        // check below.
        var differences = expectedLines.Zip(actualLines).Where(pair => pair.First != pair.Second)
            .Select(pair => $"  VM:  {pair.First}\n  new: {pair.Second}").Take(20).ToList();
        Assert.True(differences.Count == 0, "Differences:\n" + string.Join("\n", differences));
        Assert.Equal(expectedLines.Length, actualLines.Length);
    }

    [Theory]
    [InlineData("string.find(string.rep('a', 40000), string.rep('a*', 12) .. 'b')")]
    [InlineData("local s = string.rep('a', 40000) return s:match(string.rep('a-', 12) .. 'b')")]
    [InlineData("return string.gsub(string.rep('a', 40000), string.rep('a*', 12) .. 'b', 'x')")]
    [InlineData("return string.gsub(string.rep('a', 40000), string.rep('a*', 12) .. 'b', function(m) return m end)")]
    [InlineData("for m in string.gmatch(string.rep('a', 40000), string.rep('a*', 12) .. 'b') do end")]
    [InlineData("while true do pcall(string.find, string.rep('a', 40000), string.rep('a*', 12) .. 'b') end")]
    public void A_runaway_match_is_ended_by_the_budget_and_the_next_call_runs(string script)
    {
        using var lua = new TestLua();
        lua.Env.ScriptTimeLimit = TimeSpan.FromSeconds(0.1);
        // The subject has no 'b', so the matcher tries a huge number of ways to share 40000
        // letters among twelve repeats before it could fail.
        var error = Assert.Throws<LuaException>(() => lua.Run(script));
        Assert.Equal("script ran longer than 0.1 s", error.Message);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
        // The same twelve repeats on a three-letter subject finish at once and capture 'b'.
        Assert.Equal("b", lua.Eval("('aab'):match(string.rep('a*', 12) .. '(b)')"));
    }
}
