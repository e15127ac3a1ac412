/*
 * Loads templates and content scenes from in-memory bundles and checks the objects they produce,
 * the errors they report and what remains after a failure. Open writes and loads a bundle and
 * records it in _bundles, which Dispose unloads when the test ends. OpenIcons and OpenTemplate
 * build on it, and OpenIcons must run before loading a template that refers to ui/icons, since
 * references resolve against loaded bundles. A loaded template stays out of scene searches; tests
 * reach live objects by instantiating it or by loading a scene.
 */
using System.Numerics;
using Platform.Content;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using StbImageWriteSharp;

namespace Platform.Tests.Content;

public sealed class TemplateLoadTests : IDisposable
{
    private const string Fields = "Platform.Tests.Content.EveryFieldComponent";
    private const string Counter = "Platform.Tests.Content.CounterComponent";

    /// <summary>
    /// xUnit creates a new instance of this class for each test, so each starts with its own host
    /// and an empty bundle list.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<AssetBundle> _bundles = [];

    public void Dispose()
    {
        foreach (var bundle in _bundles)
            bundle.Unload(true);
    }

    /// <summary>
    /// Encodes an image of one colour, with green and blue left at zero and alpha at 255. A pixel
    /// takes four bytes, so Png(8, 4, 200) starts from a 128-byte buffer.
    /// </summary>
    internal static byte[] Png(int width, int height, byte red)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 3]) = (red, 255);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Assets are written as raw bytes under a kind name, which lets tests store broken content.
    /// The bundle's name travels inside the written bytes and is not passed again on loading.
    /// </summary>
    private AssetBundle Open(string name, params (string Name, string Kind, byte[] Bytes)[] assets)
    {
        var writer = new BundleWriter(name);
        foreach (var (assetName, kind, bytes) in assets)
            writer.Add(assetName, kind, bytes);
        var bundle = AssetBundle.LoadFromMemory(writer.ToArray());
        _bundles.Add(bundle);
        return bundle;
    }

    /// <summary>
    /// The settings differ from plain values on purpose: 50 pixels per unit is read back later to
    /// show that they reached the sprite.
    /// </summary>
    private AssetBundle OpenIcons() => Open("ui/icons.k",
        ("cherry.png", "sprite", SpriteKind.EncodeImage(Png(8, 4, 200), new SpriteSettings { Pivot = [0, 1], Border = [1, 1, 1, 1], PixelsPerUnit = 50 })));

    /// <summary>
    /// The bundle also holds main.txt, so a template can refer to an asset beside it by giving
    /// "name" without "asset".
    /// </summary>
    private AssetBundle OpenTemplate(string json, string name = "window.template") =>
        Open("ui/window.k", (name, "template", BundleFixtures.Utf8(json)), ("main.txt", "text", BundleFixtures.Utf8("print(1)")));

    /// <summary>
    /// Sets nearly every kind of field once. Reference paths start below the root, so
    /// "Panel/Button" names a grandchild, and an empty "ref" names the root itself. Fields and
    /// Counter must stay const, because a const interpolated string accepts nothing else.
    /// </summary>
    private const string Window = $$"""
        {
          "name": "Window", "layer": 5, "tag": "UI",
          "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0], "sizeDelta": [-20, -10], "anchoredPosition": [3, 4] },
          "components": [ { "type": "{{Fields}}", "fields": {
            "count": 7, "big": 9007199254740993, "speed": 2.5, "ratio": 0.25, "flag": true, "label": "你好",
            "direction": "Up", "offset": [1, 2], "position": { "x": 1, "y": 2, "z": 3 },
            "tint": "#FF000080", "tint32": { "r": 0, "g": 1, "b": 0 }, "area": [1, 2, 3, 4],
            "numbers": [1, 2, 3], "words": ["a", "b"],
            "settings": { "speed": 9, "direction": 1, "icons": [4, 5], "stopCurve": { "keys": [[0, 0], [1, 1, 0, 0]] } },
            "columns": [ { "rows": 4 }, { "rows": 5 } ],
            "fade": { "colorKeys": [ { "color": "#000000", "time": 0 }, { "color": "#FFFFFF", "time": 1 } ], "alphaKeys": [ { "alpha": 1, "time": 0 } ] },
            "target": { "ref": "Panel/Button" },
            "targetTransform": { "ref": "Panel" },
            "counter": { "ref": "Panel/Button", "component": "{{Counter}}" },
            "icon": { "asset": "ui/icons", "name": "cherry.png" },
            "script": { "name": "main.txt" },
            "_hidden": 42 } } ],
          "children": [
            { "name": "Panel", "active": false, "transform": { "position": [0, 10, 0], "rotation": [0, 0, 90], "scale": [2, 2, 1] },
              "children": [ { "name": "Button", "components": [ { "type": "{{Counter}}", "enabled": false, "fields": { "value": 3, "owner": { "ref": "" } } } ] } ] }
          ]
        }
        """;

    [Fact]
    public void A_loaded_template_has_every_field_set_and_its_copies_point_into_themselves()
    {
        var icons = OpenIcons();
        var bundle = OpenTemplate(Window);

        var template = bundle.LoadAsset<SceneObject>("window")!;

        // The name comes from the asset, window.template, and replaces the "Window" written in the
        // JSON.
        Assert.Equal("window", template.Name);
        // The JSON does not switch the root off; a loaded template is held inactive, and the copy
        // made below is active again.
        Assert.False(template.activeSelf);
        Assert.Null(SceneObject.Find("window"));
        // Even a search that includes inactive objects must not return a template, or scene code
        // would act on something that is not in a scene.
        Assert.Empty(SceneObject.FindObjectsOfType<EveryFieldComponent>(includeInactive: true));
        var c = template.GetComponent<EveryFieldComponent>()!;
        // Loading sets fields without waking the component; Awake is left to the copies.
        Assert.Equal(0, c.awakeCount);
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so this fails if the number is
        // read through a double and becomes 9007199254740992.
        Assert.Equal((7, 9007199254740993L, 2.5f, 0.25, true, "你好"), (c.count, c.big, c.speed, c.ratio, c.flag, c.label));
        Assert.Equal(ReelDirection.Up, c.direction);
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (c.offset, c.position));
        // The last two hex digits are alpha: 0x80 is 128, giving 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), c.tint);
        // Object form takes channels from 0 to 1 even for Color32, so g = 1 becomes 255; the
        // missing "a" means opaque.
        Assert.Equal(new Color32(0, 255, 0, 255), c.tint32);
        Assert.Equal(new Rect(1, 2, 3, 4), c.area);
        Assert.Equal([1, 2, 3], c.numbers);
        Assert.Equal(["a", "b"], c.words);
        // "rows" is absent from the JSON, so the 3 is the class's own initial value. The direction
        // was given as the number 1.
        Assert.Equal((9f, 3, ReelDirection.Up), (c.settings.speed, c.settings.rows, c.settings.direction));
        Assert.Equal([4, 5], c.settings.icons);
        Assert.Equal(0.5f, c.settings.stopCurve!.Evaluate(0.5f), 3);
        Assert.Equal([4, 5], c.columns.Select(s => s.rows));
        Assert.Equal(1f, c.fade!.Evaluate(1).r, 3);
        Assert.Equal(42, c.hidden);
        // The template wrote "ui/icons" for the bundle ui/icons.k. The reference and a direct load
        // must give the same sprite instance, not two decoded copies.
        Assert.Same(icons.LoadAsset<Sprite>("cherry"), c.icon);
        Assert.Equal(50, c.icon!.pixelsPerUnit);
        Assert.Equal("print(1)", c.script!.text);

        var rect = (RectTransform)template.transform;
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), new Vector2(-20, -10), new Vector2(3, 4)),
            (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta, rect.anchoredPosition));
        Assert.Equal((5, "UI"), (template.layer, template.tag));
        var panel = template.transform.Find("Panel")!;
        Assert.False(panel.sceneObject.activeSelf);
        Assert.Equal(new Vector3(0, 10, 0), panel.localPosition);
        Assert.Equal(90f, panel.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), panel.localScale);
        var button = panel.Find("Button")!.sceneObject;
        Assert.Same(button, c.target);
        Assert.Same(panel, c.targetTransform);
        Assert.Same(button.GetComponent<CounterComponent>(), c.counter);
        Assert.False(c.counter!.enabled);
        // The empty reference on the button leads back to the root, and the component is picked by
        // the type of the owner field.
        Assert.Same(c, c.counter.owner);

        var copy = EngineObject.Instantiate(template);
        var cc = copy.GetComponent<EveryFieldComponent>()!;
        Assert.True(copy.activeSelf);
        // The copy is active, so its Awake has run exactly once; the count is not carried over
        // from elsewhere, as the template's is 0.
        Assert.Equal(1, cc.awakeCount);
        Assert.Same(copy.transform.Find("Panel/Button")!.sceneObject, cc.target);
        Assert.Same(cc, cc.counter!.owner);
        // Plain data is duplicated so that changing a copy leaves the template alone, while the
        // sprite, being an asset, stays shared.
        Assert.NotSame(c.settings, cc.settings);
        Assert.Same(c.icon, cc.icon);
        Assert.Same(copy, SceneObject.Find("window(Clone)"));
    }

    [Fact]
    public void A_template_survives_a_scene_change_and_goes_with_its_bundle()
    {
        // The template must outlive scenes, since it belongs to its bundle: unloading a scene
        // leaves it alone, and Unload(true) destroys it.
        var bundle = OpenTemplate("""{ "name": "w" }""");
        var template = bundle.LoadAsset<SceneObject>("window")!;

        SceneManager.CreateScene("other");
        SceneManager.UnloadScene(SceneManager.GetSceneByName("other")!);
        Assert.False(template.IsDestroyed);

        bundle.Unload(true);
        Assert.True(template.IsDestroyed);
    }

    /// <summary>
    /// The second column is a fragment of the message. Objects are named by path from the root and
    /// fields by type, name and index: a bad "rows" in the first column entry reads
    /// "columns[0].rows". The last row is JSON cut off in the middle.
    /// </summary>
    public static TheoryData<string, string> BrokenTemplates => new()
    {
        { $$"""{ "name": "W", "components": [ { "type": "Platform.UI.Nothing" } ] }""", "window.template: object 'W' field 'Platform.UI.Nothing': the component type 'Platform.UI.Nothing' does not exist" },
        { $$"""{ "name": "W", "children": [ { "name": "A", "components": [ { "type": "{{Fields}}", "fields": { "cont": 1 } } ] } ] }""", $"object 'W/A' field '{Fields}.cont': '{Fields}' has no field 'cont'" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "count": "seven" } } ] }""", $"object 'W' field '{Fields}.count': expected a number (Int32), got the text \"seven\"" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "count": 1.5 } } ] }""", "expected a whole number (Int32), got 1.5" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "direction": "Sideways" } } ] }""", $"field '{Fields}.direction': \"Sideways\" is not a ReelDirection (known: Down, Up)" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "tint": "#12" } } ] }""", "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "columns": [ { "rows": true } ] } } ] }""", $"field '{Fields}.columns[0].rows': expected a number (Int32), got the boolean true" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "target": { "ref": "Missing/Child" } } } ] }""", "the reference 'Missing/Child' names no object of this file" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "counter": { "ref": "" } } } ] }""", $"'W' has no component {Counter}" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "icon": { "asset": "ui/icons", "name": "plum.png" } } } ] }""", $"field '{Fields}.icon': the asset 'plum.png' of bundle 'ui/icons' does not resolve" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "icon": { "asset": "ui/nowhere", "name": "a.png" } } } ] }""", "the bundle is not loaded" },
        { $$"""{ "name": "W", "components": [ { "type": "{{Fields}}", "fields": { "runtimeOnly": 1 } } ] }""", "has no field 'runtimeOnly'" },
        { $$"""{ "name": "W", "components": [ { "type": "Platform.Scene.Transform" } ] }""", "transforms are set with \"transform\" and \"rect\"" },
        { """{ "name": "W", "layer": 40 }""", "object 'W' field 'layer': a layer is a whole number from 0 to 31, got 40" },
        { """{ "name": "W", "children": [ { "active": true } ] }""", "field 'name': every object needs a \"name\"" },
        { """{ "name": "W", "rect": { "pivot": [1] } }""", "object 'W' field 'rect.pivot': expected a vector [x, y], got a list of 1" },
        { """{ "name": "W", "colour": 1 }""", "object 'W' field 'colour': unknown key" },
        { """{ "name": "W", """, "window.template: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void A_broken_template_fails_naming_file_object_and_field_and_leaves_nothing(string json, string expected)
    {
        // With the icons loaded, the plum.png row fails on the missing asset and not on a missing
        // bundle, which the ui/nowhere row covers.
        OpenIcons();
        var bundle = OpenTemplate(json);
        // Two counts are needed because searches do not see templates: one covers ordinary
        // objects, the other the roots of the template scene. Both are taken before the failing
        // load.
        var before = SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Length;
        var templatesBefore = SceneManager.TemplateScene.rootCount;

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset<SceneObject>("window"));

        Assert.Contains("ui/window.k", error.Message);
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), error.Message);
        Assert.Equal(before, SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Length);
        Assert.Equal(templatesBefore, SceneManager.TemplateScene.rootCount);
    }

    [Fact]
    public void Templates_that_refer_to_each_other_fail_with_the_cycle()
    {
        // The two references are written differently, one relative to its own bundle and one
        // naming ui/window. The loader must see both as the same assets to recognise the cycle.
        var a = $$"""{ "name": "A", "components": [ { "type": "{{Fields}}", "fields": { "nested": { "name": "b.template" } } } ] }""";
        var b = $$"""{ "name": "B", "components": [ { "type": "{{Fields}}", "fields": { "nested": { "asset": "ui/window", "name": "a.template" } } } ] }""";
        var bundle = Open("ui/window.k", ("a.template", "template", BundleFixtures.Utf8(a)), ("b.template", "template", BundleFixtures.Utf8(b)));

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset<SceneObject>("a"));

        Assert.Contains("cycle: ui/window.k:a.template -> ui/window.k:b.template -> ui/window.k:a.template", error.Message);
        Assert.Equal(0, SceneManager.TemplateScene.rootCount);
        Assert.Empty(SceneObject.FindObjectsOfType<Transform>(includeInactive: true));
    }

    [Fact]
    public void A_template_may_hold_another_template_to_clone_later()
    {
        var a = $$"""{ "name": "A", "components": [ { "type": "{{Fields}}", "fields": { "nested": { "name": "row.template" } } } ] }""";
        var bundle = Open("ui/window.k", ("a.template", "template", BundleFixtures.Utf8(a)), ("row.template", "template", BundleFixtures.Utf8("""{ "name": "R", "active": true }""")));

        var holder = bundle.LoadAsset<SceneObject>("a")!.GetComponent<EveryFieldComponent>()!;

        // The field holds the cached template itself, not a copy. Instantiating it later gives an
        // active object although the template is inactive.
        Assert.Same(bundle.LoadAsset<SceneObject>("row"), holder.nested);
        Assert.True(EngineObject.Instantiate(holder.nested!).activeInHierarchy);
    }

    [Fact]
    public void Content_scenes_load_through_the_scene_manager_and_a_failed_one_leaves_nothing()
    {
        // A scene has several roots, so a path begins with a root's name: "Hud/Coins". In the bad
        // scene the first root is valid and the second is not, which checks that "Ok" does not
        // remain after the failure.
        var good = $$"""{ "roots": [ { "name": "Lobby", "components": [ { "type": "{{Fields}}", "fields": { "target": { "ref": "Hud/Coins" } } } ] }, { "name": "Hud", "active": false, "children": [ { "name": "Coins" } ] } ] }""";
        var bad = $$"""{ "roots": [ { "name": "Ok" }, { "name": "Broken", "components": [ { "type": "{{Fields}}", "fields": { "speed": "fast" } } ] } ] }""";
        Open("scenes.k", ("scenes/lobby.scene", "scene", BundleFixtures.Utf8(good)), ("scenes/broken.scene", "scene", BundleFixtures.Utf8(bad)));
        // This works from the bundles loaded at the time of the call, so Open has to come first;
        // then "lobby" finds scenes/lobby.scene.
        ContentScenes.InstallFromLoadedBundles();

        var scene = SceneManager.LoadScene("lobby");

        Assert.Equal(["Lobby", "Hud"], scene.GetRootSceneObjects().Select(o => o.Name));
        var lobby = SceneObject.Find("Lobby")!;
        Assert.Equal(1, lobby.GetComponent<EveryFieldComponent>()!.awakeCount);
        // The target lies under the inactive Hud, so references must resolve in inactive trees
        // too.
        Assert.Same(scene.GetRootSceneObjects()[1].transform.Find("Coins")!.sceneObject, lobby.GetComponent<EveryFieldComponent>()!.target);

        var error = Assert.Throws<AssetBundleException>(() => SceneManager.LoadScene("broken", LoadSceneMode.Additive));
        Assert.Contains("scenes/broken.scene: object 'Broken' field 'Platform.Tests.Content.EveryFieldComponent.speed'", error.Message);
        Assert.Null(SceneManager.GetSceneByName("broken"));
        Assert.Null(SceneObject.Find("Ok"));
        // Lobby, Hud and Coins make three transforms, and 3 - 1 = 2. A larger number would mean
        // part of the additive scene was left behind.
        Assert.Equal(2, SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Length - 1);
        // A name that matches no scene is an ArgumentException, unlike a scene that exists but
        // fails to load.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("nowhere"));
    }
}
