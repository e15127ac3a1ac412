/*
 * Checks packing of textures and sprites into an atlas, lookup by name, the refusals, and delivery
 * of a packed atlas through the manager. Most tests build small one-colour textures with the
 * shared helper, pack them and inspect the resulting sprites. Expected values come from the source
 * images, so no test depends on where the packer puts a picture.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class SpriteAtlasTests
{
    /// <summary>
    /// Fills the whole texture with one opaque grey. Giving each picture its own shade lets a pixel
    /// read back from the atlas reveal which picture was copied there.
    /// </summary>
    private static Texture2D Solid(string name, int w, int h, byte shade)
    {
        var texture = new Texture2D(w, h) { Name = name };
        texture.Fill(new Color32(shade, shade, shade, 255));
        return texture;
    }

    [Fact]
    public void Pack_places_every_picture_apart_with_padding_and_copies_its_pixels()
    {
        var images = new[]
        {
            Solid("a", 30, 20, 10), Solid("b", 12, 40, 20), Solid("c", 25, 25, 30),
            Solid("d", 8, 8, 40), Solid("e", 50, 10, 50), Solid("f", 17, 33, 60),
        };

        var atlas = SpriteAtlas.Pack("ui", images, padding: 2);

        Assert.Equal(6, atlas.spriteCount);
        var rects = atlas.GetSprites().Select(s => s.rect).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            // The padding also applies at the page edges: a sprite keeps at least 2 pixels from
            // all four sides.
            Assert.True(r.xMin >= 2 && r.yMin >= 2 && r.xMax <= atlas.GetSprites()[i].texture.width - 2 && r.yMax <= atlas.GetSprites()[i].texture.height - 2);
            for (var j = i + 1; j < rects.Length; j++)
            {
                // Growing one rectangle by 2 on each side turns the overlap test into a distance
                // test. A sprite ending at x 32 passes beside one starting at 34, but not beside
                // one starting at 33.
                var padded = new Rect(rects[j].x - 2, rects[j].y - 2, rects[j].width + 4, rects[j].height + 4);
                Assert.False(r.Overlaps(padded), $"{atlas.GetSprites()[i].Name} and {atlas.GetSprites()[j].Name} are closer than the padding");
            }
        }
        foreach (var image in images)
        {
            var sprite = atlas.GetSprite(image.Name)!;
            Assert.Equal(image.GetPixel(0, 0), sprite.texture.GetPixel((int)sprite.rect.x, (int)sprite.rect.y));
            // The maximum edges are exclusive, so the last copied pixel is one less in each
            // direction. Checking two opposite corners catches a shifted or cut copy.
            Assert.Equal(image.GetPixel(0, 0), sprite.texture.GetPixel((int)sprite.rect.xMax - 1, (int)sprite.rect.yMax - 1));
            // The pixel just left of the sprite lies in the padding and must stay at the default,
            // fully transparent colour.
            Assert.Equal(default, sprite.texture.GetPixel((int)sprite.rect.x - 1, (int)sprite.rect.y));
            Assert.Same(atlas.GetSprites()[0].texture, sprite.texture);
        }
    }

    [Fact]
    public void Packed_sprites_keep_pivot_border_and_pixels_per_unit()
    {
        var source = Sprite.Create(Solid("sheet", 64, 64, 1), new Rect(8, 8, 32, 16), new Vector2(0.25f, 1f), 32f, new Vector4(4, 2, 4, 2), "button");

        var packed = SpriteAtlas.Pack("ui", [source]).GetSprite("button")!;

        // The rectangle's position may change in packing, so only its size is compared below,
        // while these three values must survive exactly.
        Assert.Equal((source.pivot, source.border, source.pixelsPerUnit), (packed.pivot, packed.border, packed.pixelsPerUnit));
        Assert.Equal(source.rect.size, packed.rect.size);
    }

    [Fact]
    public void Sprites_are_found_by_name_and_the_tag_defaults_to_the_name()
    {
        var atlas = SpriteAtlas.Pack("icons", [Solid("coin", 4, 4, 1), Solid("gem", 4, 4, 2)]);

        Assert.Equal("icons", atlas.tag);
        Assert.Equal("gem", atlas.GetSprite("gem")!.Name);
        Assert.Null(atlas.GetSprite("missing"));
        Assert.True(atlas.CanBindTo(atlas.GetSprite("coin")));
    }

    [Fact]
    public void Two_sprites_of_one_name_are_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => SpriteAtlas.Pack("ui", [Solid("x", 4, 4, 1), Solid("x", 4, 4, 2)]));
        Assert.Contains("two sprites named 'x'", e.Message);
    }

    [Fact]
    public void Pictures_too_big_for_the_limit_are_refused()
    {
        var e = Assert.Throws<InvalidOperationException>(() => SpriteAtlas.Pack("ui", [Solid("big", 100, 100, 1)], maxSize: 64));
        Assert.Contains("do not fit into 64x64", e.Message);
    }

    [Fact]
    public void A_late_binding_request_reaches_the_listener_and_returns_its_atlas()
    {
        // The tag differs from the name here, so the request can only be matched through the tag.
        var atlas = SpriteAtlas.Pack("late", [Solid("x", 4, 4, 1)], tag: "late-tag");
        void Answer(string tag, Action<SpriteAtlas> reply)
        {
            if (tag == atlas.tag)
                reply(atlas);
        }
        SpriteAtlas? received = null;
        SpriteAtlasManager.atlasRequested += Answer;
        try
        {
            Assert.True(SpriteAtlasManager.RequestAtlas("late-tag", a => received = a));
        }
        finally
        {
            // The event is static, so a handler left subscribed would outlive this test and could
            // answer requests made by others.
            SpriteAtlasManager.atlasRequested -= Answer;
        }
        Assert.Same(atlas, received);
    }
}
