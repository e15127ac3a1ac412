/*
 * Builds a skeleton folder, made of one JSON file and its pictures, into a bundle and loads it
 * back, then breaks the JSON in several ways and checks the reported location. Hero() writes the
 * folder around whatever JSON it is given, with pictures from Png() that differ only in their red
 * value. The bad cases are cut from the Good text by string replacement, so the two must be
 * changed together. A HeadlessHost lives as long as each test.
 */
using Platform.Content;
using Platform.Hosting;
using Platform.Skeletal;
using StbImageWriteSharp;

namespace ContentTool.Tests;

public sealed class SkeletonBuildTests : IDisposable
{
    /// <summary>
    /// Parents stand before their children. The replacements in BadSkeletons match this text to the
    /// space: one that finds nothing returns it unchanged, and its row would then build without the
    /// expected error.
    /// </summary>
    private const string Good = """
        { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "rotation": 90 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" }, { "name": "arm", "bone": "arm", "attachment": "arm" } ],
          "attachments": { "body": { "body": { "width": 40, "height": 20 } }, "arm": { "arm": { "path": "parts/arm", "width": 40, "height": 10 } } },
          "events": { "coin": {} },
          "animations": { "intro": { "bones": { "arm": { "rotate": [ { "time": 0 }, { "time": 1.5, "angle": 30 } ] } }, "events": [ { "time": 1, "name": "coin" } ] } } }
        """;

    private readonly ContentFolder _folder = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // Bundles are unloaded while the host is still up and before their folder is disposed.
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
            bundle.Unload(true);
        _host.Quit();
        _folder.Dispose();
    }

    private static byte[] Png(byte red)
    {
        // Four by four pixels of four bytes make 64 bytes. Each step of 4 sets red and full alpha,
        // leaving green and blue at 0, so the red value tells which picture a pixel came from.
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 3]) = (red, 255);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, 4, 4, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The body attachment has no "path", so its picture is found by its name, body.png; the arm
    /// names parts/arm and needs the subfolder.
    /// </summary>
    private ContentFolder Hero(string json) =>
        _folder.With("fx/hero.skeleton/skeleton.json", json)
            .With("fx/hero.skeleton/body.png", Png(200))
            .With("fx/hero.skeleton/parts/arm.png", Png(90));

    [Fact]
    public void A_skeleton_folder_becomes_its_data_and_its_own_atlas_and_loads_back_whole()
    {
        Hero(Good).Build();
        var verify = _folder.Run("verify", _folder.Output, "--platform", "Linux");
        Assert.True(verify.Code == 0, verify.Error);

        var asset = _folder.OpenBundle("fx/hero.skeleton.k").LoadAsset<SkeletonDataAsset>("hero")!;
        // The last rotate key, at 1.5, sets the duration; the coin event at 1 comes earlier.
        Assert.Equal(1.5f, asset.Data.FindAnimation("intro")!.Duration);
        // Sprites are named by their path in the folder without the extension.
        Assert.Equal(["body", "parts/arm"], asset.Atlas.GetSprites().Select(s => s.Name).Order(StringComparer.Ordinal));
        var arm = asset.Atlas.GetSprite("parts/arm")!;
        Assert.Same(arm.texture, asset.Texture);
        // Reads one pixel inside the sprite's corner. A red of 90 is the arm's picture; 200 would
        // mean that the rectangle points at the body's.
        Assert.Equal(90, arm.texture.GetPixel((int)arm.rect.x + 1, (int)arm.rect.y + 1).r);
    }

    /// <summary>
    /// Each row gives a label, the JSON and the expected path. A parent must already be listed, so
    /// the cycle is caught at bones[0], whose parent arm comes later. Half a file cannot be parsed,
    /// so only the root "$" is named.
    /// </summary>
    public static TheoryData<string, string, string> BadSkeletons() => new()
    {
        { "a bone whose parent is missing", Good.Replace("\"parent\": \"root\"", "\"parent\": \"hip\"", StringComparison.Ordinal), "$.bones[1].parent" },
        { "a bone whose parent comes later", Good.Replace("{ \"name\": \"root\" }, { \"name\": \"arm\", \"parent\": \"root\", \"rotation\": 90 }", "{ \"name\": \"arm\", \"parent\": \"root\", \"rotation\": 90 }, { \"name\": \"root\" }", StringComparison.Ordinal), "$.bones[0].parent" },
        { "a cycle of parents", Good.Replace("{ \"name\": \"root\" }", "{ \"name\": \"root\", \"parent\": \"arm\" }", StringComparison.Ordinal), "$.bones[0].parent" },
        { "a slot naming a missing attachment", Good.Replace("\"attachment\": \"arm\"", "\"attachment\": \"claw\"", StringComparison.Ordinal), "$.slots[1].attachment" },
        { "an animation naming a missing bone", Good.Replace("\"bones\": { \"arm\": { \"rotate\"", "\"bones\": { \"leg\": { \"rotate\"", StringComparison.Ordinal), "$.animations.intro.bones.leg" },
        { "a truncated file", Good[..(Good.Length / 2)], "$" },
        { "an attachment whose picture is not in the folder", Good.Replace("parts/arm", "parts/leg", StringComparison.Ordinal), "$.attachments.arm.arm.path" },
    };

    [Theory]
    [MemberData(nameof(BadSkeletons))]
    public void A_bad_skeleton_stops_the_build_naming_its_file_and_the_json_path(string what, string json, string path)
    {
        Hero(json);

        var error = Assert.Throws<ContentToolException>(() => _folder.Build());

        // Path.Combine gives the separator of the platform the test runs on, as the message does.
        var expected = Path.Combine("hero.skeleton", "skeleton.json") + ": " + path;
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{what}: expected '{expected}' in '{error.Message}'");
    }
}
