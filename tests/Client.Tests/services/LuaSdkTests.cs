/*
 * Turns the functions of one Lua script into theory cases and runs each in its own ActionWorld.
 * Lua_test adds the behaviour script, clears the static store and clipboard state, registers the
 * SDK and billing doubles, and only then hands the world to LuaTestRunner. The finally block
 * clears the statics again before the using declarations undo the registrations in reverse order.
 */
using System.Text;
using Client.Tests.actions;
using Ext;
using Platform.Services;

namespace Client.Tests.services;

/// <summary>Runs each function of Scripts/sdk.lua as one test on the headless host, with the SDK stand-ins registered.</summary>
[Collection(ClientCollection.Name)]
public sealed class LuaSdkTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "services", "Scripts", "sdk.lua");

    private const string BEHAVIOUR = """
        local t = {}
        function t.Start(self) self.started = true end
        function t.OnPay(self, arg) self.paid = arg end
        return t
        """;

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        world.Run.Scripts.Add("sdk/Behaviour", Encoding.UTF8.GetBytes(BEHAVIOUR));
        GoogleIAP.ForgetForTests();
        AppStoreIAP.ForgetForTests();
        ClipboardHelper.ForgetForTests();
        using var standIns = SdkStandIns.Register(new StoreServerClient(new Uri("http://127.0.0.1:9/")), () => "lua-player", "http://127.0.0.1:9/");
        using var billing = JavaStandIns.Register(new JavaClassStandIn(GoogleIAP.PLUGIN_CLASS).StaticMethod("getInstance", _ =>
            new JavaObjectStandIn(GoogleIAP.PLUGIN_CLASS).Method("AddProduct", _ => { }).Method("Initialize", _ => { })));
        try
        {
            LuaTestRunner.Run(world, ScriptPath, name);
            // Only this case is also checked from C#: its script must have put player-42 on the
            // clipboard by the time Run returns.
            if (name == "placeholders_and_helpers_answer_without_a_phone")
                Assert.Equal("player-42", Clipboard.GetText());
        }
        finally
        {
            GoogleIAP.ForgetForTests();
            AppStoreIAP.ForgetForTests();
            ClipboardHelper.ForgetForTests();
        }
    }
}
