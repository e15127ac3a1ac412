using Client.Tests.update;

namespace Client.Tests.actions;

/// <summary>Runs each function of Scripts/actions.lua as one test on the headless host.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaActionTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "actions", "Scripts", "actions.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld();
        LuaTestRunner.Run(world, ScriptPath, name);
    }
}
