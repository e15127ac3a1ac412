/*
 * Runs card scripts against an opened CardRig, whose world hosts the script and whose card object
 * is passed to it. One further test drags the card from C# and reads back a Lua global.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;

namespace Client.Tests.presentation;

/// <summary>Runs each function of Scripts/pokercard.lua as one test on the headless host, with a card as its argument.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaPokerCardTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "presentation", "Scripts", "pokercard.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var rig = new CardRig().Open();
        LuaTestRunner.Run(rig.World, ScriptPath, name, rig.Card.sceneObject);
    }

    [Fact]
    public void A_drag_that_opens_the_card_calls_the_scripts_open_callback_once()
    {
        using var rig = new CardRig().Open();
        // The script registers the callback, so it must run before the drag. The first 400 pixels
        // already open the card; the next 100 must not raise OPENED to 2.
        LuaTestRunner.Run(rig.World, ScriptPath, "the_open_callback_is_a_lua_function", rig.Card.sceneObject);

        rig.DragBy(new Vector2(400, 0), new Vector2(100, 0));

        Assert.Equal(1L, rig.World.Run.Global("OPENED"));
    }
}
