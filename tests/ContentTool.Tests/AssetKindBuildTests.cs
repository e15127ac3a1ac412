/*
 * Builds small content folders with the content tool and loads the bundles back, following each
 * asset from its authored file to the object a program receives. ContentFolder takes the sources,
 * runs the tool and opens the results; Png, Wav and RepositoryFile supply the binary sources. A
 * test opens a bundle before those that refer to its assets, then checks that the references lead
 * to the objects already loaded. Broken sources go through the command line instead, where the
 * exit code and the error text are compared.
 */
using System.Buffers.Binary;
using Platform.Animation;
using Platform.Audio;
using Platform.Content;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using StbImageWriteSharp;

namespace ContentTool.Tests;

public sealed class AssetKindBuildTests : IDisposable
{
    /// <summary>
    /// Goes into the template JSON as a component type and is looked up by this text, so it has to
    /// follow any change to the name or namespace of IconView.
    /// </summary>
    private const string View = "ContentTool.Tests.IconView";

    private readonly ContentFolder _folder = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Loaded bundles are listed process-wide, so one left open would still be there for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
            bundle.Unload(true);
        _folder.Dispose();
    }

    /// <summary>
    /// Makes a picture of a single colour whose red value serves as its signature: reading one
    /// pixel later tells which source picture it came from.
    /// </summary>
    private static byte[] Png(int width, int height, byte red)
    {
        var rgba = new byte[width * height * 4];
        // Steps one RGBA pixel at a time. Green and blue keep the zeros of the new array, and
        // alpha 255 makes the pixel opaque.
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 3]) = (red, 255);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes the plain 44-byte WAV header for mono 16-bit PCM at 8000 Hz, then the samples. All
    /// numbers are little-endian, as RIFF demands.
    /// </summary>
    private static byte[] Wav(short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        var wav = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the first eight bytes of the file. Four samples make 8 data
        // bytes and a file of 52, so 44 is written here.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        // Length of the format block that follows, 16 bytes for PCM; the two fields after it are
        // format 1 (PCM) and one channel.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), 8000);
        // Bytes per second: 8000 samples of one channel at 2 bytes each. It has to change along
        // with the rate, the channels or the sample size.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data.Length);
        data.CopyTo(wav, 44);
        return wav;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until an ancestor holds the relative path, so it
    /// does not depend on how deep the build output lies. It throws when the root is reached
    /// without a match.
    /// </summary>
    private static byte[] RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
                return File.ReadAllBytes(candidate);
        }
        throw new FileNotFoundException($"{relative} is not above {AppContext.BaseDirectory}.");
    }

    private AssetBundle Open(string name)
    {
        var bundle = _folder.OpenBundle(name);
        return bundle;
    }

    [Fact]
    public void Every_asset_kind_round_trips_through_build_and_load()
    {
        // A folder with a bundle.json becomes one bundle, as does an .atlas folder; a file outside
        // them gets its own. Names are the lower-case path plus ".k": fonts/DejaVuSans.ttf becomes
        // fonts/dejavusans.ttf.k. References may give the asset name with or without its
        // extension, and one without "asset" stays in its own bundle, as the window's row does. In
        // the scene, Replace turns the icon reference into null before the text is stored, so the
        // scene needs no other bundle.
        _folder.With("ui/icons/bundle.json", "{}")
            .With("ui/icons/cherry.png", Png(8, 4, 200))
            .With("ui/icons/cherry.sprite.json", """{ "pivot": [0, 1], "border": [1, 1, 1, 1], "pixelsPerUnit": 50 }""")
            .With("ui/icons/plain.png", Png(4, 4, 10))
            .With("ui/backdrop.png", Png(16, 16, 30))
            .With("ui/backdrop.texture.json", """{ "filterMode": "Point", "wrapMode": "Repeat" }""")
            .With("ui/reels.atlas/seven.png", Png(10, 20, 70))
            .With("ui/reels.atlas/bell.png", Png(12, 6, 90))
            .With("ui/reels.atlas/bell.sprite.json", """{ "pivot": [0.5, 0] }""")
            .With("ui/reels.atlas/atlas.json", """{ "tag": "reels", "padding": 1 }""")
            .With("fonts/DejaVuSans.ttf", RepositoryFile("content/fonts/DejaVuSans.ttf"))
            .With("sounds/click.wav", Wav([0, 16384, -16384, 32767]))
            .With("sounds/tone.ogg", RepositoryFile("tests/Platform.Tests/Audio/Data/tone440.ogg"))
            .With("anim/ease.curve", """{ "keys": [[0, 0], [1, 2]] }""")
            .With("anim/win.anim", """{ "wrapMode": "Loop", "curves": [{ "path": "Icon", "property": "localScale.x", "keys": [[0, 1], [0.5, 2]] }], "events": [{ "time": 0.25, "function": "OnAnimationEventString", "string": "hit" }], "sprites": [{ "path": "Icon", "keys": [{ "time": 0, "sprite": { "asset": "ui/icons", "name": "cherry" } }, { "time": 0.25, "sprite": null }] }] }""")
            .With("anim/icon.controller", """{ "parameters": [{ "name": "Droped", "type": "Trigger" }], "states": [{ "name": "idle" }, { "name": "drop", "speed": 2, "clip": { "length": 0.5, "sprites": [{ "keys": [{ "time": 0, "sprite": { "asset": "ui/icons", "name": "plain" } }] }] } }], "transitions": [{ "from": "idle", "to": "drop", "conditions": [{ "parameter": "Droped" }] }, { "from": "drop", "to": "idle", "exitTime": 1 }] }""")
            .With("anim/fade.gradient", """{ "colorKeys": [{ "color": "#FF0000", "time": 0 }, { "color": "#0000FF", "time": 1 }], "alphaKeys": [{ "alpha": 1, "time": 0 }] }""")
            .With("ui/window/bundle.json", "{}")
            .With("ui/window/row.template", """{ "name": "Row" }""")
            .With("ui/window/window.template", $$"""{ "name": "Window", "rect": { "sizeDelta": [100, 50] }, "components": [ { "type": "{{View}}", "fields": { "icon": { "asset": "ui/icons", "name": "cherry.png" }, "row": { "name": "row.template" }, "columns": 5 } } ] }""")
            .With("scenes/lobby.scene", $$"""{ "roots": [ { "name": "Lobby", "components": [ { "type": "{{View}}", "fields": { "icon": { "asset": "ui/reels.atlas.k", "name": "nothing" } } } ] } ] }""".Replace("{ \"asset\": \"ui/reels.atlas.k\", \"name\": \"nothing\" }", "null", StringComparison.Ordinal));

        _folder.Build();
        var verify = _folder.Run("verify", _folder.Output, "--platform", "Linux");
        Assert.True(verify.Code == 0, verify.Error);

        // Opened first because the clip, the controller and the window below all refer to sprites
        // in this bundle.
        var icons = Open("ui/icons.k");
        var cherry = icons.LoadAsset<Sprite>("cherry")!;
        // The size comes from the picture, while 50 pixels per unit and the pivot come from its
        // sidecar.
        Assert.Equal((8f, 4f, 50f), (cherry.rect.width, cherry.rect.height, cherry.pixelsPerUnit));
        Assert.Equal((0f, 1f), (cherry.pivot.X, cherry.pivot.Y));
        Assert.Equal(200, cherry.texture.GetPixel(3, 2).r);
        // No sidecar accompanies this picture, so the pivot is the default centre.
        Assert.Equal(0.5f, icons.LoadAsset<Sprite>("plain")!.pivot.X);

        var backdrop = Open("ui/backdrop.png.k").LoadAsset<Texture2D>("backdrop")!;
        Assert.Equal((16, FilterMode.Point, TextureWrapMode.Repeat), (backdrop.width, backdrop.filterMode, backdrop.wrapMode));

        // The asset takes the folder's name without ".atlas"; the tag, here the same word, is read
        // from atlas.json.
        var atlas = Open("ui/reels.atlas.k").LoadAsset<SpriteAtlas>("reels")!;
        Assert.Equal("reels", atlas.tag);
        var seven = atlas.GetSprite("seven")!;
        var bell = atlas.GetSprite("bell")!;
        // Both pictures must have been packed into one texture.
        Assert.Same(seven.texture, bell.texture);
        Assert.Equal((10f, 20f, 0f), (seven.rect.width, seven.rect.height, bell.pivot.Y));
        // Each rect gives the picture's place in the packed texture. Two pixels in from its corner
        // lies inside both pictures, so the red values 70 and 90 prove that each rect points at
        // its own picture.
        Assert.Equal(70, seven.texture.GetPixel((int)seven.rect.x + 2, (int)seven.rect.y + 2).r);
        Assert.Equal(90, bell.texture.GetPixel((int)bell.rect.x + 2, (int)bell.rect.y + 2).r);

        Assert.True(Open("fonts/dejavusans.ttf.k").LoadAsset<Font>("dejavusans")!.HasCharacter('A'));
        var click = Open("sounds/click.wav.k").LoadAsset<AudioClip>("click")!;
        Assert.Equal((4, 1, 8000), (click.samples, click.channels, click.frequency));
        Assert.True(Open("sounds/tone.ogg.k").LoadAsset<AudioClip>("tone")!.samples > 0);
        // Halfway between the keys (0, 0) and (1, 2) the value is 1, compared to two decimals.
        Assert.Equal(1f, Open("anim/ease.curve.k").LoadAsset<CurveAsset>("ease")!.curve.Evaluate(0.5f), 2);
        var win = Open("anim/win.anim.k").LoadAsset<AnimationClip>("win")!;
        // The length is the time of the last key, 0.5; the event and the second sprite key both
        // lie at 0.25.
        Assert.Equal((WrapMode.Loop, 0.5f, "hit"), (win.wrapMode, win.length, win.events[0].stringParameter));
        // Time 0.25 is midway between value 1 at 0 and value 2 at 0.5.
        Assert.Equal(1.5f, win.curves[0].curve.Evaluate(0.25f), 2);
        // A null sprite is a key in its own right and must survive the build, not be dropped as an
        // empty one.
        Assert.Equal(("Icon", cherry, null), (win.spriteCurves[0].path, win.spriteCurves[0].keys[0].sprite, win.spriteCurves[0].keys[1].sprite));
        // The sprite key is this clip's only link to another bundle, so the build has to collect
        // dependencies from inside clips too.
        Assert.Equal(["ui/icons.k"], _folder.Manifest().GetAllDependencies("anim/win.anim.k"));
        var controller = Open("anim/icon.controller.k").LoadAsset<AnimatorController>("icon")!;
        // This clip is written inside the controller, and its sprite reference must resolve just
        // as in a clip file.
        Assert.Equal("plain", controller.FindState("drop")!.clip!.spriteCurves[0].keys[0].sprite!.Name);
        Assert.Equal(["idle", "drop"], controller.states.Select(state => state.name));
        // The file sets only "exitTime"; its presence is what turns the flag on.
        Assert.True(controller.transitions[1].hasExitTime);
        // The clip states its length, and that wins over its only key, which lies at time 0.
        Assert.Equal(0.5f, controller.FindState("drop")!.clip!.length);
        Assert.Equal(1f, Open("anim/fade.gradient.k").LoadAsset<GradientAsset>("fade")!.gradient.Evaluate(1).b, 3);

        var window = Open("ui/window.k");
        // The row template sits in the same bundle and so adds no dependency.
        Assert.Equal(["ui/icons.k"], _folder.Manifest().GetAllDependencies("ui/window.k"));
        var template = window.LoadAsset<SceneObject>("window")!;
        var view = template.GetComponent<IconView>()!;
        // The template asks for "cherry.png" and the test loaded "cherry": both must lead to one
        // object, not two copies.
        Assert.Same(cherry, view.icon);
        Assert.Same(window.LoadAsset<SceneObject>("row"), view.row);
        // The values are read from a copy, so they have to survive loading as well as
        // instantiation.
        var copy = EngineObject.Instantiate(template);
        Assert.Equal(5, copy.GetComponent<IconView>()!.columns);
        Assert.Equal(100f, ((RectTransform)copy.transform).sizeDelta.X);

        // The scene's bundle has to be open before InstallFromLoadedBundles, which makes the
        // scenes of loaded bundles available to LoadScene by file name without extension.
        Open("scenes/lobby.scene.k");
        ContentScenes.InstallFromLoadedBundles();
        Assert.Equal("Lobby", SceneManager.LoadScene("lobby").GetRootSceneObjects()[0].Name);
    }

    /// <summary>
    /// A row holds the path of one file to add, its text, and a part of the error that must appear.
    /// Messages lead from the file through the object path to the field: a child A under the root W
    /// is 'W/A', and list positions count from 0. In the row with sprite keys at times 1 and 0.5,
    /// the error therefore names key 1, the first to go back in time.
    /// </summary>
    public static TheoryData<string, string, string> BrokenContent => new()
    {
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "Platform.UI.Missing" } ] }""", "w.template: object 'W' field 'Platform.UI.Missing': the component type 'Platform.UI.Missing' does not exist" },
        { "ui/w.template", $$"""{ "name": "W", "children": [ { "name": "A", "components": [ { "type": "{{View}}", "fields": { "colums": 5 } } ] } ] }""", $"w.template: object 'W/A' field '{View}.colums': '{View}' has no field 'colums'" },
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "{{View}}", "fields": { "columns": "five" } } ] }""", $"field '{View}.columns': expected a number (Int32), got the text \"five\"" },
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "{{View}}", "fields": { "icon": { "asset": "ui/icons", "name": "plum" } } } ] }""", "the asset 'plum' of bundle 'ui/icons' does not resolve: bundle 'ui/icons.k' has no asset of that name" },
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "{{View}}", "fields": { "icon": { "asset": "ui/nowhere", "name": "a" } } } ] }""", "the build makes no bundle 'ui/nowhere'" },
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "{{View}}", "fields": { "icon": { "asset": "ui/sounds", "name": "click" } } } ] }""", "is a TextAsset, which does not fit a field of type Sprite" },
        { "ui/w.template", $$"""{ "name": "W", "components": [ { "type": "{{View}}", "fields": { "row": { "ref": "Nope" } } } ] }""", "the reference 'Nope' names no object of this file" },
        { "ui/w.template", """{ "name": "W", "children": [ { "name": "\ud800" } ] }""", "w.template: field 'children[0].name': a text holds a lone UTF-16 surrogate" },
        { "ui/w.template", """{ "name": "W", "children": [ { "name": "Plain", "components": [ { "type": "Platform.UI.Image" } ] } ] }""", "w.template: object 'W/Plain' field 'Platform.UI.Image': the component works on a UI rectangle, and the object has none" },
        { "ui/w.template", """{ "name": "W", "components": [ { "type": "Platform.Rendering.ParticleSystem", "fields": { "emission": { "rateOverTime": { "constant": -5 } } } } ] }""", "field 'Platform.Rendering.ParticleSystem.emission': emission.rateOverTime can be -5; it cannot be negative" },
        { "ui/w.template", """{ "name": "W", "components": [ { "type": "Platform.Rendering.ParticleSystem", "fields": { "sizeOverLifetime": { "enabled": true, "size": { "mode": "Curve", "curveMax": { "keys": [] } } } } } ] }""", "field 'Platform.Rendering.ParticleSystem.sizeOverLifetime.size': the curve has no keys" },
        { "ui/w.template", """{ "name": "W", "components": [ { "type": "Platform.Rendering.ParticleSystem", "fields": { "emission": { "bursts": [ { "time": -1, "count": 5 } ] } } } ] }""", "emission.bursts[0].time is -1; it cannot be negative" },
        { "s/a.scene", """{ "objects": [] }""", "a.scene: a scene is an object {\"roots\": [objects]}" },
        { "ui/icons/bad.sprite.json", """{ "pivot": [1] }""", "bad.sprite.json: 'pivot' needs 2 numbers" },
        { "ui/icons/cherry.sprite.json", """{ "pivott": [0, 0] }""", "cherry.sprite.json: not readable settings at '$.pivott': The JSON property 'pivott' could not be mapped" },
        { "ui/bad.png", "not a picture", "bad.png: asset 'bad.png': Image 'bad.png' could not be decoded" },
        { "s/bad.wav", "RIFF....", "bad.wav: asset 'bad.wav': not a readable sound" },
        { "a/bad.curve", """{ "keys": [[0]] }""", "bad.curve: asset 'bad.curve': key 0: expected a curve key" },
        { "a/bad.anim", """{ "curves": [{ "path": "A", "propery": "x", "keys": [] }] }""", "bad.anim: asset 'bad.anim': curve 0: a curve has no 'propery' (known: path, property, component, keys)" },
        { "a/bad.anim", """{ "events": [{ "time": -1, "function": "F" }] }""", "bad.anim: asset 'bad.anim': event 0: 'time' must be ≥ 0, got -1" },
        { "a/bad.anim", """{ "sprites": [{ "path": "A", "keys": [{ "time": 0, "sprite": { "asset": "ui/icons", "name": "plum" } }] }] }""", "bad.anim: sprite curve 0 key 0: the asset 'plum' of bundle 'ui/icons' does not resolve" },
        { "a/bad.anim", """{ "sprites": [{ "keys": [{ "time": 1, "sprite": null }, { "time": 0.5, "sprite": null }] }] }""", "bad.anim: asset 'bad.anim': sprite curve 0: sprite key 1: the keys must be in time order (0.5 comes after 1)" },
        { "a/bad.controller", """{ "states": [{ "name": "s", "clip": { "sprites": [{ "keys": [{ "time": 0, "sprite": { "asset": "ui/sounds", "name": "click" } }] }] } }] }""", "bad.controller: state 's': sprite curve 0 key 0: the asset 'click' of bundle 'ui/sounds' is a TextAsset, which does not fit a field of type Sprite" },
        { "a/bad.controller", """{ "states": [{ "name": "idle" }], "transitions": [{ "from": "idle", "to": "fly", "exitTime": 1 }] }""", "bad.controller: asset 'bad.controller': AnimatorController: the transition from 'idle' goes to the missing state 'fly'" },
        { "a/bad.controller", """{ "parameters": [{ "name": "Droped", "type": "Trigger" }], "states": [{ "name": "idle" }], "transitions": [{ "to": "idle", "conditions": [{ "parameter": "Dropped" }] }] }""", "the transition from any state to 'idle' tests 'Dropped', which is not in the parameter list" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Broken_content_stops_the_build_naming_the_file_object_and_field(string path, string text, string expected)
    {
        // Sources shared by the rows: bad.png gives bad.sprite.json a picture to belong to, and
        // click.txt supplies an asset that exists but is a TextAsset, for the rows where a Sprite
        // is expected. The row's own file is added last.
        _folder.With("ui/icons/bundle.json", "{}").With("ui/icons/cherry.png", Png(2, 2, 1))
            .With("ui/icons/bad.png", Png(2, 2, 1))
            .With("ui/sounds/bundle.json", "{}").With("ui/sounds/click.txt", "x")
            .With(path, text);

        // Goes through Run because the exit code and the error text are what is checked here.
        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output, "--platform", "Linux");

        Assert.Equal(1, code);
        // Passing the error as the message shows the whole text when the expected part is missing.
        Assert.True(error.Contains(expected, StringComparison.Ordinal), error);
    }

    [Fact]
    public void A_particle_emitter_is_authored_in_a_template_with_its_modules_and_texture()
    {
        const string sparks = """
            { "name": "Sparks", "rect": { "sizeDelta": [10, 10] },
              "components": [
                { "type": "Platform.Rendering.ParticleSystem", "fields": {
                    "randomSeed": 5, "useAutoRandomSeed": false,
                    "main": { "duration": 2, "startLifetime": { "mode": "TwoConstants", "constantMin": 0.5, "constantMax": 1 }, "simulationSpace": "World" },
                    "emission": { "rateOverTime": { "constant": 30 }, "bursts": [ { "time": 0, "count": 12, "cycleCount": 1 } ] },
                    "shape": { "shapeType": "Circle", "radius": 20 },
                    "colorOverLifetime": { "enabled": true, "color": { "mode": "Gradient", "gradientMax": { "colorKeys": [ { "color": "#FFFFFFFF", "time": 0 } ], "alphaKeys": [ { "alpha": 1, "time": 0 }, { "alpha": 0, "time": 1 } ] } } },
                    "textureSheetAnimation": { "enabled": true, "numTilesX": 2, "numTilesY": 2 } } },
                { "type": "Platform.Rendering.ParticleSystemRenderer", "fields": { "texture": { "asset": "fx/art", "name": "spark" }, "sortingOrder": 3 } },
                { "type": "Platform.UI.UIRenderer" } ] }
            """;
        // The picture gets a texture sidecar, though one without settings, and is loaded below as
        // a Texture2D, the type that the renderer's texture field refers to.
        _folder.With("fx/art/bundle.json", "{}").With("fx/art/spark.png", Png(4, 4, 200)).With("fx/art/spark.texture.json", "{}")
            .With("fx/sparks.template", sparks);

        _folder.Build();

        var spark = Open("fx/art.k").LoadAsset<Texture2D>("spark");
        var template = Open("fx/sparks.template.k").LoadAsset<SceneObject>("sparks")!;
        // The checks mostly read the copy, so each module has to come through the build, the load
        // and the instantiation.
        var copy = EngineObject.Instantiate(template);
        var ps = copy.GetComponent<ParticleSystem>()!;
        Assert.Equal(ParticleSystemSimulationSpace.World, ps.main.simulationSpace);
        Assert.Equal(12, ps.emission.bursts.Single().count);
        Assert.Equal(ParticleSystemShapeType.Circle, ps.shape.shapeType);
        // The lifetime is authored as a range from 0.5 to 1; this is its upper end.
        Assert.Equal(1f, ps.main.startLifetime.constantMax);
        Assert.Null(ps.Problem());
        // The copy needs a gradient object of its own: with a shared one, a change to one emitter
        // would alter the template and the copies made from it later.
        Assert.NotSame(ps.colorOverLifetime.color.gradientMax, template.GetComponent<ParticleSystem>()!.colorOverLifetime.color.gradientMax);
        var renderer = copy.GetComponent<ParticleSystemRenderer>()!;
        // An asset reference works the other way round: the copy points at the loaded texture
        // itself.
        Assert.Same(spark, renderer.texture);
        Assert.Equal(3, renderer.sortingOrder);
    }

    [Fact]
    public void Templates_set_the_ui_toolkits_properties_and_are_checked_against_its_types()
    {
        const string window = """
            { "name": "Window", "rect": { "sizeDelta": [200, 80] },
              "components": [ { "type": "Platform.UI.Canvas" } ],
              "children": [ { "name": "Spin", "rect": { "anchorMin": [0.5, 0], "anchorMax": [0.5, 0] },
                "components": [
                  { "type": "Platform.UI.Image", "fields": { "sprite": { "asset": "ui/icons", "name": "cherry" }, "color": "#00FF00FF", "type": "Sliced" } },
                  { "type": "Platform.UI.Button", "fields": { "interactable": false, "targetGraphic": { "ref": "Spin", "component": "Platform.UI.Image" } } } ] } ] }
            """;
        _folder.With("ui/icons/bundle.json", "{}").With("ui/icons/cherry.png", Png(4, 4, 1)).With("ui/window.template", window);

        _folder.Build();

        var cherry = Open("ui/icons.k").LoadAsset<Sprite>("cherry");
        var copy = EngineObject.Instantiate(Open("ui/window.template.k").LoadAsset<SceneObject>("window")!);
        // The child is found by its object name, the same name that the button's "ref" uses.
        var image = copy.transform.Find("Spin")!.sceneObject.GetComponent<Platform.UI.Image>()!;
        var button = image.GetComponent<Platform.UI.Button>()!;
        Assert.Same(cherry, image.sprite);
        Assert.Equal(Platform.UI.Image.Type.Sliced, image.type);
        // The green part of #00FF00FF is FF, which is 255 of 255 and so 1.
        Assert.Equal(1f, image.color.g);
        Assert.False(button.interactable);
        // The "ref" names an object and a component of the same file. In a copy it must lead to
        // the copy's own image and not to the one in the template.
        Assert.Same(image, button.targetGraphic);

        // Writes the same path again with one word changed, so the failure of the second build can
        // only come from that enum value.
        _folder.With("ui/window.template", window.Replace("\"Sliced\"", "\"Stretched\"", StringComparison.Ordinal));
        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output, "--platform", "Linux");
        Assert.Equal(1, code);
        // The expected text breaks off after the first two known names, so it does not depend on
        // those that follow.
        Assert.Contains("window.template: object 'Window/Spin' field 'Platform.UI.Image.type': \"Stretched\" is not a Type (known: Simple, Sliced", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_in_a_cycle_stop_the_build()
    {
        // One bundle.json puts both templates into a single bundle, so their references need no
        // "asset". One is written with the extension and the other without, and the cycle must be
        // seen through both.
        _folder.With("ui/bundle.json", "{}")
            .With("ui/a.template", $$"""{ "name": "A", "components": [ { "type": "{{View}}", "fields": { "row": { "name": "b.template" } } } ] }""")
            .With("ui/b.template", $$"""{ "name": "B", "components": [ { "type": "{{View}}", "fields": { "row": { "name": "a" } } } ] }""");

        var (code, _, error) = _folder.Run("build", _folder.Content, _folder.Output, "--platform", "Linux");

        Assert.Equal(1, code);
        // The chain starts and ends with the same file, which shows where the cycle closes.
        Assert.Contains("templates refer to each other in a cycle: ui/a.template -> ui/b.template -> ui/a.template", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_changed_sidecar_or_atlas_picture_rebuilds_its_bundle()
    {
        _folder.With("a.png", Png(2, 2, 1)).With("r.atlas/x.png", Png(2, 2, 1)).Build();

        // A build with nothing changed is the baseline: without it, a tool that rebuilds
        // everything each time would also pass the last check.
        var none = _folder.Build();
        // Adds a sidecar that did not exist before and gives the atlas picture a new size, 3 by 3
        // instead of 2 by 2.
        _folder.With("a.sprite.json", """{ "pixelsPerUnit": 10 }""").With("r.atlas/x.png", Png(3, 3, 1));
        var changed = _folder.Build();

        Assert.Empty(none.Built);
        // Neither changed file has a bundle of its own, so each must count as an input of the
        // bundle it feeds: the sidecar for a.png.k, the picture for r.atlas.k.
        Assert.Equal(["a.png.k", "r.atlas.k"], changed.Built);
    }
}
