/*
 * Names reads the test names from the script and xUnit hands each one to Lua_test, which runs it
 * in a new ActionWorld without a manager and disposes that world afterwards, even on failure.
 */
using Client.Tests.actions;
using Client.Tests.update;

namespace Client.Tests.presentation;

/// <summary>Runs each function of Scripts/display.lua as one test on the headless host.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaDisplayTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "presentation", "Scripts", "display.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        LuaTestRunner.Run(world, ScriptPath, name);
    }
}
