/*
 * Tests individual asset kinds through a real bundle. Open writes bytes under a chosen kind id and
 * opens the result, so a test can store forms that the kind would not produce itself. One test
 * follows a sprite through asynchronous loading and unloading; the other feeds damaged data to
 * many kinds and requires errors that identify the bundle, the asset and the problem.
 */
using System.Buffers.Binary;
using Platform.Content;
using Platform.Rendering;

namespace Platform.Tests.Content;

public sealed class AssetKindTests
{
    /// <summary>
    /// The default name is shared by all the damaged cases, even fonts and scenes, because the kind
    /// id selects the decoder and not the file extension.
    /// </summary>
    private static AssetBundle Open(string kind, byte[] stored, string name = "art/cherry.png")
    {
        var writer = new BundleWriter("art.k");
        writer.Add(name, kind, stored);
        return AssetBundle.LoadFromMemory(writer.ToArray());
    }

    [Fact]
    public void Sprites_decode_on_a_worker_thread_when_loaded_asynchronously()
    {
        var bundle = Open("sprite", SpriteKind.EncodeImage(TemplateLoadTests.Png(6, 3, 77), new SpriteSettings { Rect = [1, 0, 4, 3] }));
        var request = bundle.LoadAssetAsync<Sprite>("cherry");
        var spin = new SpinWait();
        // Decoding may still be running when the call returns, so the result is polled for before
        // it is read.
        while (!request.isDone)
            spin.SpinOnce();

        var sprite = Assert.IsType<Sprite>(request.asset);
        Assert.Null(request.error);
        // The settings cut a 4 by 3 rectangle out of a 6 by 3 image, so the sprite is 4 wide while
        // its texture keeps the full 6.
        Assert.Equal((4f, 3f, 6), (sprite.rect.width, sprite.rect.height, sprite.texture.width));
        Assert.Same(sprite, bundle.LoadAsset<Sprite>("cherry"));
        bundle.Unload(true);
        Assert.True(sprite.IsDestroyed);
        // The texture was created while decoding the sprite and is not an asset in its own right,
        // so unloading has to destroy it along with the sprite.
        Assert.True(sprite.texture.IsDestroyed);
    }

    /// <summary>
    /// Makes 8 bytes: a little-endian 32-bit settings length followed by four zero bytes. A length
    /// of 1000 therefore points far past the end.
    /// </summary>
    private static byte[] WithHeaderLength(int length)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, length);
        return bytes;
    }

    /// <summary>
    /// Kind id, stored bytes and a fragment of the expected error. Two bytes can't hold the 4-byte
    /// settings length, and the atlas rectangle at 3,3 with size 2 by 2 ends at 5, outside the 4 by
    /// 4 image. The atlas error must also name the sprite inside it.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "sprite", [1, 2], "too short for its settings length" },
        { "sprite", WithHeaderLength(1000), "the settings length 1000 does not fit the 8 bytes" },
        { "sprite", SpriteKind.EncodeImage([1, 2, 3], new SpriteSettings()), "Image 'art/cherry.png' could not be decoded" },
        { "sprite", SpriteKind.EncodeImage(TemplateLoadTests.Png(2, 2, 1), new SpriteSettings { Rect = [0, 0, 5, 5] }), "is not inside texture" },
        { "sprite", SpriteKind.EncodeImage(TemplateLoadTests.Png(2, 2, 1), new SpriteSettings { Pivot = [1] }), "'pivot' needs 2 numbers" },
        { "texture", TextureKind.EncodeImage([], new TextureSettings()), "is empty" },
        { "atlas", SpriteAtlasKind.EncodePacked(TemplateLoadTests.Png(4, 4, 1), new SpriteAtlasData { Sprites = [new("a", new SpriteSettings { Rect = [3, 3, 2, 2] })] }), "sprite 'a': Sprite 'a': rectangle" },
        { "font", [0, 1, 0, 0, 9, 9, 9, 9, 9, 9, 9, 9, 9], "not a readable font" },
        { "audio", "RIFF0000WAVE"u8.ToArray(), "not a readable sound" },
        { "curve", "{ \"keys\": 3 }"u8.ToArray(), "expected a curve" },
        { "gradient", "{ \"colorKeys\": [ { \"time\": 0 } ] }"u8.ToArray(), "expected an object with 'color'" },
        { "scene", "{ \"roots\": [ { } ] }"u8.ToArray(), "every object needs a \"name\"" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_stored_forms_fail_with_the_bundle_the_asset_and_the_problem(string kind, byte[] stored, string expected)
    {
        var bundle = Open(kind, stored);

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset("cherry"));

        Assert.StartsWith("Bundle 'art.k': asset 'art/cherry.png': ", error.Message, StringComparison.Ordinal);
        // Passing the message as the second argument prints the full error when the expected
        // fragment is missing.
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), error.Message);
        // Unloading must still work after a failed load, when no asset object exists to destroy.
        bundle.Unload(true);
    }
}
