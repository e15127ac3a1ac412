/*
 * Supplies the shop window that window tests open, as a template in JSON and a Lua class that
 * records what is called on it. AddShop registers both with a LuaRun and then builds the content.
 * The outlet names in the template become fields of the script's object, and the event names must
 * match its methods, so the two texts have to be changed together.
 */
using Client.Tests.lua;

namespace Client.Tests.ui;

/// <summary>The window template and script the window tests open: a shop with a button, a toggle and a drop-down.</summary>
internal static class WindowContent
{
    /// <summary>
    /// AddShop adds ".template" to this name when it stores the content.
    /// </summary>
    public const string TEMPLATE = "ui/shop";
    /// <summary>
    /// The dotted form of the path "ui/Shop" under which AddShop registers the script; a change to
    /// one needs the same change to the other.
    /// </summary>
    public const string SCRIPT = "ui.Shop";

    // Lower-left placed 100 x 100 controls in a full-screen canvas.
    private const string RECT_FULL = "\"rect\": {\"anchorMin\": [0, 0], \"anchorMax\": [1, 1], \"pivot\": [0.5, 0.5], \"anchoredPosition\": [0, 0], \"sizeDelta\": [0, 0]}";

    /// <summary>
    /// RECT_FULL is a marker in this text, not valid JSON, until AddShop replaces it. The controls
    /// are 100 wide and start at x 0, 200, 400, 600 and 800, so a press at (450, 50) lands on
    /// Sound. Some outlets miss on purpose: "slider" asks for a component that Buy does not have,
    /// and "quietAgain" names OnQuiett, a method the script lacks. Buy also serves several outlets
    /// at once, as button, image, transform and object.
    /// </summary>
    public const string SHOP_TEMPLATE = """
        {
          "name": "ShopTemplate",
          RECT_FULL,
          "components": [
            { "type": "Platform.UI.Canvas" },
            { "type": "Platform.UI.GraphicRaycaster" },
            { "type": "Vireo.UI.UIWindowAsset" },
            { "type": "Vireo.UI.UILuaOutlet", "fields": { "OutletInfos": [
              { "Name": "buy", "ComponentType": "Platform.UI.Button", "Object": { "ref": "Buy" }, "Event": "OnBuy" },
              { "Name": "sound", "ComponentType": "Platform.UI.Toggle", "Object": { "ref": "Sound" }, "Event": "OnSound" },
              { "Name": "speed", "ComponentType": "Platform.UI.Dropdown", "Object": { "ref": "Speed" }, "Event": "OnSpeed" },
              { "Name": "quiet", "ComponentType": "Platform.UI.Button", "Object": { "ref": "Quiet" }, "Event": "" },
              { "Name": "buyObject", "ComponentType": "Platform.Scene.SceneObject", "Object": { "ref": "Buy" }, "Event": "" },
              { "Name": "buyTransform", "ComponentType": "Platform.Scene.Transform", "Object": { "ref": "Buy" }, "Event": "" },
              { "Name": "slider", "ComponentType": "Platform.UI.Slider", "Object": { "ref": "Buy" }, "Event": "OnBuy" },
              { "Name": "buyImage", "ComponentType": "Platform.UI.Image", "Object": { "ref": "Buy" }, "Event": "" },
              { "Name": "quietAgain", "ComponentType": "Platform.UI.Button", "Object": { "ref": "Quiet" }, "Event": "OnQuiett" },
              { "Name": "gift", "ComponentType": "Vireo.UI.UIButton", "Object": { "ref": "Gift" }, "Event": "OnGift" }
            ] } }
          ],
          "children": [
            { "name": "Backdrop", RECT_FULL,
              "components": [ { "type": "Platform.UI.Button" } ] },
            { "name": "Buy", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [0, 0], "sizeDelta": [100, 100] },
              "components": [ { "type": "Platform.UI.Image" }, { "type": "Platform.UI.Button" } ] },
            { "name": "Quiet", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [200, 0], "sizeDelta": [100, 100] },
              "components": [ { "type": "Platform.UI.Image" }, { "type": "Platform.UI.Button" } ] },
            { "name": "Sound", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [400, 0], "sizeDelta": [100, 100] },
              "components": [ { "type": "Platform.UI.Image" }, { "type": "Platform.UI.Toggle" } ] },
            { "name": "Speed", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [600, 0], "sizeDelta": [100, 100] },
              "components": [ { "type": "Platform.UI.Image" }, { "type": "Platform.UI.Dropdown" } ] },
            { "name": "Gift", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [800, 0], "sizeDelta": [100, 100] },
              "components": [ { "type": "Platform.UI.Image" }, { "type": "Vireo.UI.UIButton" } ] }
          ]
        }
        """;

    /// <summary>A window script that records its calls in the globals Calls, Runs and Events.</summary>
    public const string SHOP_SCRIPT = """
        Runs = (Runs or 0) + 1
        Calls = Calls or {}
        Events = Events or {}
        local Shop = {}
        Shop.__index = Shop
        function Shop.New(ctrl) return setmetatable({ ctrl = ctrl, run = Runs }, Shop) end
        function Shop:OnInit(ctrl) Calls[#Calls + 1] = "OnInit"; self.initCtrl = ctrl end
        function Shop:OnOpen(...) Calls[#Calls + 1] = "OnOpen"; self.args = { ... }; Opened = self end
        function Shop:onCloseStart() Calls[#Calls + 1] = "onCloseStart" end
        function Shop:OnClose() Calls[#Calls + 1] = "OnClose" end
        function Shop:OnBuy(button) Events[#Events + 1] = { "buy", self == Opened, button == self.buy } end
        function Shop:OnSound(toggle, isOn) Events[#Events + 1] = { "sound", self == Opened, toggle == self.sound, isOn } end
        function Shop:OnGift(button) Events[#Events + 1] = { "gift", self == Opened, button == self.gift } end
        function Shop:OnSpeed(dropdown, index) Events[#Events + 1] = { "speed", self == Opened, dropdown == self.speed, index } end
        return Shop
        """;

    /// <summary>
    /// Call this before opening the window, on a run whose content may still be added to.
    /// </summary>
    public static void AddShop(LuaRun run)
    {
        // Each run of the script body raises Runs, and each window object keeps that number, so a
        // test can tell whether the script was run again. Calls and Events are kept across such
        // runs. Handlers compare self with Opened, which OnOpen sets, so an event that arrives
        // before OnOpen, or at another object, is recorded with false.
        run.AddScript("ui/Shop", SHOP_SCRIPT);
        // Replaces both uses of the marker, on the root and on Backdrop, which gives valid JSON.
        run.Content.With(TEMPLATE + ".template", SHOP_TEMPLATE.Replace("RECT_FULL", RECT_FULL, StringComparison.Ordinal));
        // Comes last, so that the template added above is part of what is built.
        run.BuildContent();
    }
}
