/*
 * Runs the functions of a Lua script as separate xUnit cases against a scene built anew for each.
 * Names reads the cases from the script, so a function added there becomes a test without a change
 * here. For each case the world comes first, then the scene, then the script, which expects the
 * controls to exist.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.ui.lists;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui;

/// <summary>Runs each function of Scripts/controls.lua as one test on the headless host, over a scene of the controls.</summary>
[Collection(ClientCollection.Name)]
public sealed class LuaControlTests
{
    /// <summary>
    /// Read from the test's output folder, so the script has to be copied there by the build.
    /// </summary>
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "ui", "Scripts", "controls.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        BuildScene();
        LuaTestRunner.Run(world, ScriptPath, name);
    }

    private static void BuildScene()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var canvas = root.transform;
        Control<Image>(canvas, "Target");
        var gift = UiRig.Element(canvas, "Gift", Vector2.Zero, new Vector2(100, 100));
        gift.sceneObject.AddComponent<Image>();
        gift.sceneObject.AddComponent<UIButton>();
        Control<Text>(canvas, "Balance").sceneObject.AddComponent<NumberTextExt>();
        Control<Image>(canvas, "Bar").sceneObject.AddComponent<ProcessChange>();
        Control<Image>(canvas, "Timer").sceneObject.AddComponent<ProcessCountDown>();
        Control<Image>(canvas, "Hold").sceneObject.AddComponent<UIHoldToClickButton>();
        Control<Image>(canvas, "Where").sceneObject.AddComponent<ButtonPosition>();
        Control<ArtText>(canvas, "Title");
        Control<Dropdown>(canvas, "Speed");
        Control<SlidePage>(canvas, "Slide");
        // The slider gets a nested area with five points, laid out by the layout group rather than
        // by their own positions, which are all zero.
        var bet = Control<UISlider>(canvas, "Bet");
        var area = UiRig.Element(bet.transform, "Handle Slide Area", Vector2.Zero, new Vector2(400, 40));
        var points = UiRig.Element(area, "point_list", Vector2.Zero, new Vector2(400, 40));
        points.sceneObject.AddComponent<HorizontalLayoutGroup>().spacing = 100;
        for (var i = 0; i < 5; i++)
            UiRig.Element(points, "p" + i, Vector2.Zero, new Vector2(4, 4));

        var recent = new ListRig(canvas, new Vector2(100, 200), new Vector2(100, 50), horizontal: false, name: "Recent");
        recent.View.sceneObject.AddComponent<UIHorizontal>();
        // Switched on only after the extra component is added, so that the view comes alive
        // complete.
        recent.View.sceneObject.SetActive(true);

        var grid = new ListRig(canvas, new Vector2(100, 300), new Vector2(100, 100), horizontal: false, templateInContent: true, name: "Grid");
        var helper = grid.View.sceneObject.AddComponent<ReuseScrollRectItemHelper>();
        // The helper needs its item, line and row set before the grid is made active below.
        helper.item = grid.Item;
        helper.line = 4;
        helper.row = 1;
        grid.View.sceneObject.SetActive(true);
    }

    /// <summary>
    /// Returns the new component, not its element, so a caller goes through sceneObject to put a
    /// second component on the same object.
    /// </summary>
    private static T Control<T>(Transform parent, string name) where T : Component =>
        UiRig.Element(parent, name, Vector2.Zero, new Vector2(400, 40)).sceneObject.AddComponent<T>();
}
