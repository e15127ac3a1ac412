/*
 * Takes guide steps along the content path: JSON templates are put into the run's content, built
 * by the content tool, loaded as an asset and instantiated, after which GuideManager holds the
 * steps. The good step is followed to the live overlay, while broken steps must already stop the
 * build. The template is the same in both cases and only the step inserted into it differs.
 */
using Client.Tests.lua;
using ContentTool;
using Ext;
using Platform.Scene;
using Vireo;

namespace Client.Tests.guide;

/// <summary>Guide steps as content: a guide template built and checked by the content tool, then read by the manager.</summary>
[Collection(ClientCollection.Name)]
public sealed class GuideContentTests : IDisposable
{
    private readonly LuaRun _run = new();

    public void Dispose()
    {
        // The manager is reached through a static Instance, so it is reset to keep one test's
        // guide out of the next.
        GuideManager.ResetForTests();
        _run.Dispose();
    }

    /// <summary>
    /// With two dollar signs, single braces stay plain JSON and only {{step}} is replaced. The refs
    /// are paths below the template's root, such as Overlay/Shade, so renaming a child means
    /// changing its ref too.
    /// </summary>
    private static string Template(string step) => $$"""
        {
          "name": "Guide",
          "components": [{ "type": "Ext.GuideManager", "fields": {
            "config": { "datas": [ {{step}} ] },
            "guideUI": { "ref": "Overlay" } } }],
          "children": [{
            "name": "Overlay", "active": false, "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
            "components": [
              { "type": "Platform.UI.Canvas" }, { "type": "Platform.UI.GraphicRaycaster" },
              { "type": "Ext.GuideUI", "fields": { "shade": { "ref": "Overlay/Shade" }, "button": { "ref": "Overlay/Button" },
                "characterPos": [ { "point": { "ref": "Overlay/Place" }, "isFlip": true } ] } }
            ],
            "children": [
              { "name": "Shade", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }, "components": [{ "type": "Platform.UI.Image" }] },
              { "name": "Button", "rect": { "sizeDelta": [10, 10] }, "components": [{ "type": "Platform.UI.Image" }, { "type": "Ext.GuideButton" }] },
              { "name": "Place", "rect": { "anchoredPosition": [300, -100] } }
            ]
          }]
        }
        """;

    /// <summary>
    /// The values match the tuple asserted in the test below, so both have to change together. The
    /// character names an asset, so the figure template must be in the content as well.
    /// </summary>
    private const string GOOD_STEP = """
        { "id": 1, "guideType": "Params", "param": "lobby", "nextID": 2, "hollowOut": "lobby.play", "canClick": true,
          "arrowDir": "Down", "arrowTip": "Tap PLAY", "describe": "Welcome!", "character": { "asset": "guide/figure.template", "name": "figure" } }
        """;

    private const string FIGURE = """{ "name": "Figure", "rect": { "sizeDelta": [160, 200] } }""";

    [Fact]
    public void A_built_guide_template_gives_the_manager_its_steps_and_the_live_overlay_its_places()
    {
        _run.Content.With("guide/guide.template", Template(GOOD_STEP)).With("guide/figure.template", FIGURE);
        _run.BuildContent();
        // Loaded synchronously, so TheAsset can be read on the next line without running frames.
        var loader = StaticAssetLoader.Load("guide/guide.template", null, LoaderMode.Sync);
        var guide = EngineObject.Instantiate((SceneObject)loader.TheAsset!);
        // The copy is activated before the manager's Instance is read below.
        guide.SetActive(true);

        var manager = GuideManager.Instance!;
        var step = Assert.Single(manager.config!.Datas);
        Assert.Equal((1, GuideType.Params, "lobby", 2, "lobby.play", true, ArrowDir.Down), (step.ID, step.GuideType, step.Param, step.NextID, step.HollowOut, step.CanClick, step.ArrowDir));
        Assert.Equal("figure", step.Character!.Name);
        var overlay = manager.GuideUI!;
        // The live overlay no longer sits under the guide object: it has a root of its own and
        // outlasts a scene change.
        Assert.NotSame(guide, overlay.sceneObject.transform.root.sceneObject);
        Assert.True(overlay.sceneObject.survivesSceneChange);
        Assert.False(overlay.sceneObject.activeSelf);
        // The ref must resolve to the child of the live overlay itself, not to the one in the
        // template it came from.
        Assert.Same(overlay.transform.Find("Place"), overlay.characterPos[0].point);
        // Released last, after the checks on the objects made from the asset.
        loader.Release();
    }

    /// <summary>
    /// Each row breaks one thing: an unknown enum name, text in place of a number, a field that
    /// does not exist, or an asset that is not in the content. The index in datas[0] tells the
    /// writer which step to mend.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": 1, "guideType": "Lvl" }""", "datas[0].guideType': \"Lvl\" is not a GuideType")]
    [InlineData("""{ "id": 1, "arrowDir": "Left" }""", "datas[0].arrowDir': \"Left\" is not a ArrowDir")]
    [InlineData("""{ "id": "one" }""", "datas[0].id': expected a number")]
    [InlineData("""{ "id": 1, "speech": "hi" }""", "has no field 'speech'")]
    [InlineData("""{ "id": 1, "audioClip": { "asset": "guide/voice", "name": "hello.wav" } }""", "datas[0].audioClip': the asset 'hello.wav'")]
    public void A_broken_step_fails_the_build_naming_the_file_and_field(string step, string expected)
    {
        _run.Content.With("guide/guide.template", Template(step));

        // The build itself has to throw; nothing is loaded here.
        var error = Assert.Throws<ContentToolException>(_run.BuildContent);
        Assert.Contains("guide.template", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
