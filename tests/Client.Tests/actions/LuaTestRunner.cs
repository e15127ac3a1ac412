using System.Text.RegularExpressions;
using Platform.Lua;

namespace Client.Tests.actions;

/// <summary>
/// Runs one test function of a Lua test file as a coroutine on the headless host: each <c>wait(n)</c> in the
/// script lets n frames run. A failure in the script fails the xunit test with the script's message.
/// </summary>
internal static partial class LuaTestRunner
{
    private const int MAX_FRAMES = 2000;

    private const string HARNESS = """
        return function(tests)
          return function(name, ctx)
            local co = coroutine.create(tests[name])
            return function()
              local ok, err = coroutine.resume(co, ctx)
              if not ok then error(debug and debug.traceback and debug.traceback(co, tostring(err)) or tostring(err), 0) end
              return coroutine.status(co) == "dead"
            end
          end
        end
        """;

    public static TheoryData<string> Names(string scriptPath)
    {
        var data = new TheoryData<string>();
        foreach (Match m in TestName().Matches(File.ReadAllText(scriptPath)))
            data.Add(m.Groups[1].Value);
        return data;
    }

    public static void Run(ActionWorld world, string scriptPath, string name, object? context = null)
    {
        var env = world.Lua;
        using var tests = (LuaTable)env.DoChunk(File.ReadAllBytes(scriptPath), "@" + Path.GetFileName(scriptPath)).Single()!;
        using var harness = (LuaFunction)env.DoString(HARNESS, "harness").Single()!;
        using var starter = (LuaFunction)harness.CallSingle(tests)!;
        using var step = (LuaFunction)starter.CallSingle(name, context)!;
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (step.CallSingle() is true)
            {
                Assert.Empty(world.LuaErrors);
                return;
            }
            world.Frames(1);
        }
        Assert.Fail($"The Lua test {name} did not finish within {MAX_FRAMES} frames.");
    }

    [GeneratedRegex(@"^function tests\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex TestName();
}
