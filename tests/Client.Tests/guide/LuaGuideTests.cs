/*
 * Turns each function name found in the guide Lua script into a theory case and runs it in its own
 * world with a three-step guide rig.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Ext;
using D = Ext.GuideConfig.Data;

namespace Client.Tests.guide;

/// <summary>Runs each function of Scripts/guide.lua as one test on the headless host, over a guide rig.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaGuideTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "guide", "Scripts", "guide.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        // Using declarations are disposed in reverse order, so the rig resets the guide manager
        // and closes the preferences before this world goes.
        using var world = new ActionWorld(withManager: false);
        using var rig = new GuideRig(
            new D(1, hollowOut: "play", canClick: true, nextID: 2, arrowDir: ArrowDir.Down, arrowTip: "Tap\\nPLAY"),
            new D(2, GuideType.PreGuide, preID: 1, hollowOut: "play"),
            new D(3, GuideType.Params, "shop", hollowOut: "play"));
        LuaTestRunner.Run(world, ScriptPath, name);
    }
}
