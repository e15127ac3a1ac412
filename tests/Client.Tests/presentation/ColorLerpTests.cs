/*
 * Checks that ColorLerp colours images and sprite renderers between two colours, both on being
 * enabled and when its value changes later. Tinted builds a component with one picture of each
 * kind and enables it last; the tests then read the colours at once or after a host frame.
 */
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.presentation;

public sealed class ColorLerpTests
{
    private static readonly Color From = new(1f, 0f, 0f, 0f);
    private static readonly Color To = new(0f, 1f, 0.5f, 1f);

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The object is inactive while the arrays and value are filled in, so enabling already sees
    /// them. The sprite entry runs from To to From, the reverse of the image.
    /// </summary>
    private static (ColorLerp Lerp, Image Image, SpriteRenderer Sprite) Tinted(float value)
    {
        var o = new SceneObject("tinted", typeof(RectTransform));
        var image = o.AddComponent<Image>();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        o.SetActive(false);
        var lerp = o.AddComponent<ColorLerp>();
        lerp.arr = [new ConfigItem { from = From, to = To, image = image }];
        lerp.arr2 = [new ConfigItem2 { from = To, to = From, sprite = sprite }];
        lerp.value = value;
        o.SetActive(true);
        return (lerp, image, sprite);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.25f, 0.5f)]  // alpha blends too
    [InlineData(1.5f, 0f, 1f, 0.5f, 1f)]         // clamped to the "to" colour
    [InlineData(-2f, 1f, 0f, 0f, 0f)]
    public void Enabling_tints_every_picture_at_the_clamped_value(float value, float r, float g, float b, float a)
    {
        var (_, image, sprite) = Tinted(value);

        Assert.Equal(new Color(r, g, b, a), image.color);
        // Reversed ends make the two colours add up to From + To, which is (1, 1, 0.5, 1). At
        // value 0 the image is (1, 0, 0, 0) and the sprite (0, 1, 0.5, 1).
        Assert.Equal(From + To - new Color(r, g, b, a), sprite.color);
    }

    [Fact]
    public void A_changed_value_is_applied_in_the_next_update_and_an_unchanged_one_costs_nothing()
    {
        var (lerp, image, _) = Tinted(0f);
        // White is a marker that no blend of From and To gives; if it survives the frame, nothing
        // was written.
        image.color = Color.white;
        _host.RunFrame(0.02f);
        Assert.Equal(Color.white, image.color);

        lerp.value = 1f;
        _host.RunFrame(0.02f);
        Assert.Equal(To, image.color);
    }

    [Fact]
    public void Unset_arrays_and_destroyed_pictures_are_passed_over()
    {
        var o = new SceneObject("bare");
        var lerp = o.AddComponent<ColorLerp>();
        var gone = new SceneObject("gone", typeof(RectTransform)).AddComponent<Image>();
        lerp.arr = [new ConfigItem { from = From, to = To, image = gone }];
        EngineObject.DestroyImmediate(gone.sceneObject);

        // The value has to change, or the update would skip the arrays and the destroyed image
        // would not be reached.
        lerp.value = 0.5f;
        _host.RunFrame(0.02f);

        Assert.Null(lerp.arr2);
    }
}
