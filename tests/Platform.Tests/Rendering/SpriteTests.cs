/*
 * Checks the values a sprite derives from its rectangle, borders and pixels per unit, and the
 * errors for settings that make no usable sprite. Both tests use a 200 x 100 texture, whose
 * unequal sides expose a swapped width and height.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Outer_and_inner_uv_follow_the_rectangle_and_borders()
    {
        var texture = new Texture2D(200, 100);
        var sprite = Sprite.Create(texture, new Rect(50, 20, 100, 40), new Vector2(0.5f, 0f), 50f, new Vector4(10, 5, 20, 15));

        Assert.Equal(new Vector4(0.25f, 0.2f, 0.75f, 0.6f), sprite.outerUV);
        // Borders are left, bottom, right, top, and move each edge inwards: (50 + 10) / 200 = 0.3,
        // (20 + 5) / 100 = 0.25, (150 - 20) / 200 = 0.65 and (60 - 15) / 100 = 0.45.
        Assert.Equal(new Vector4(0.3f, 0.25f, 0.65f, 0.45f), sprite.innerUV);
        Assert.Equal(new Vector2(2f, 0.8f), sprite.size);
        Assert.Equal(sprite.rect, sprite.textureRect);
    }

    /// <summary>
    /// Each row breaks one rule: right edge 250 beyond width 200, zero width, borders 15 + 10 wider
    /// than 20, a negative border, zero pixels per unit.
    /// </summary>
    public static TheoryData<Rect, Vector4, float, string> BadSprites => new()
    {
        { new Rect(150, 0, 100, 10), default, 100f, "not inside texture" },
        { new Rect(0, 0, 0, 10), default, 100f, "not inside texture" },
        { new Rect(0, 0, 20, 20), new Vector4(15, 0, 10, 0), 100f, "borders" },
        { new Rect(0, 0, 20, 20), new Vector4(-1, 0, 0, 0), 100f, "borders" },
        { new Rect(0, 0, 20, 20), default, 0f, "pixels per unit" },
    };

    [Theory]
    [MemberData(nameof(BadSprites))]
    public void Bad_sprites_are_refused_with_the_reason(Rect rect, Vector4 border, float pixelsPerUnit, string reason)
    {
        var texture = new Texture2D(200, 100) { Name = "sheet" };
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, rect, Vector2.Zero, pixelsPerUnit, border, "icon"));
        Assert.Contains("Sprite 'icon'", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
