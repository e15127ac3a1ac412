using Client.Tests.actions;
using Client.Tests.update;

namespace Client.Tests.presentation;

/// <summary>Runs each function of Scripts/skeleton.lua as one test on the headless host, given a fixture skeleton.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaSkeletonTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "presentation", "Scripts", "skeleton.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        LuaTestRunner.Run(world, ScriptPath, name, SkeletonFixtures.Asset(("two", 2f), ("one", 1f)));
    }
}
