/*
 * Names takes the test names from the script, and xUnit calls Lua_test once per name; each call
 * gets its own ActionWorld without a manager, disposed at the end even when the script fails.
 */
using Client.Tests.actions;
using Client.Tests.update;

namespace Client.Tests.presentation;

/// <summary>Runs each function of Scripts/minigames.lua as one test on the headless host.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaMiniGameTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "presentation", "Scripts", "minigames.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        LuaTestRunner.Run(world, ScriptPath, name);
    }
}
