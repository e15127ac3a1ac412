/*
 * Lists the functions of a Lua script as theory cases and runs each by name in a fresh rig,
 * handing it the panel image.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.effects;

/// <summary>Runs each function of Scripts/effects.lua as one test on the headless host, over an image with a swept child.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaEffectTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "ui", "effects", "Scripts", "effects.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var rig = new EffectRig();
        var image = rig.Ui("panel", new Vector2(200, 100)).AddComponent<Image>();
        var child = rig.Ui("spin", new Vector2(50, 50), image.transform);
        // The sweep light needs a material declaring "_UVRect", which CustomMaterial provides.
        child.AddComponent<Image>().material = EffectRig.CustomMaterial("Spin");
        child.AddComponent<UIMeshEffect_SweepLight>();
        // One frame lets the components set up and draw before the script sees them.
        rig.Frames();
        LuaTestRunner.Run(rig.World, ScriptPath, name, image);
    }
}
