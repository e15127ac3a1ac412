/*
 * Follows one outlet list from the scene into a Lua table: SetLuaOutlet fills the table by outlet
 * name, and a click on the button then has to reach the script's handler. Helper keeps its queue
 * in static state, so it is emptied both before the binding and on disposal.
 */
using Client.Tests.lua;
using Ext;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui;

[Collection(ClientCollection.Name)]
public sealed class HelperOutletTests : IDisposable
{
    private readonly LuaRun _run = new();

    public void Dispose()
    {
        Helper.ClearQueue();
        _run.Dispose();
    }

    [Fact]
    public void SetLuaOutlet_binds_an_objects_outlets_into_a_script_table_and_wires_their_events()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var panel = new SceneObject("Panel", typeof(RectTransform));
        panel.transform.SetParent(root.transform, false);
        var ok = new SceneObject("Ok", typeof(RectTransform));
        ok.transform.SetParent(panel.transform, false);
        var button = ok.AddComponent<Button>();
        panel.AddComponent<UILuaOutlet>().OutletInfos =
        [
            new OutletInfo { Name = "ok", ComponentType = "Platform.UI.Button", Object = ok, Event = "OnOk" },
            new OutletInfo { Name = "okObject", ComponentType = "Platform.Scene.SceneObject", Object = ok },
            new OutletInfo { Name = "missing", ComponentType = "Platform.UI.Slider", Object = ok },
        ];
        _run.Globals["panel"] = panel;
        // Lines left by earlier work would break the check for a single queued line below.
        Helper.ClearQueue();

        _run.Run("""
            t = { OnOk = function(self, b) Clicked = (self == t) and b end }
            CS.Ext.Helper.SetLuaOutlet(panel, t)
            """);
        // The script sets Clicked only if it was called with its own table as self, so the later
        // check covers both arguments.
        button.onClick.Invoke();

        var table = (LuaTable)_run.Global("t")!;
        Assert.Same(button, table["ok"]);
        Assert.Same(ok, table["okObject"]);
        // Ok has no Slider, so this name stays unset and an error is logged, while the other
        // outlets are still bound.
        Assert.Null(table["missing"]);
        Assert.Same(button, _run.Global("Clicked"));
        Assert.Contains(_run.Errors, e => e.Contains("Missing Component `Platform.UI.Slider` at object `Ok` which named `missing`", StringComparison.Ordinal));
        var line = Assert.Single(Helper.QueuedLines());
        // The path runs from the inside out and starts with the event name, followed by the
        // parents Panel and Root.
        Assert.EndsWith("|Button|OnOk/Panel/Root", line, StringComparison.Ordinal);
    }
}
