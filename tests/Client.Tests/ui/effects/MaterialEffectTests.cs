/*
 * Covers effects that bend text or feed shader parameters. The perspective tests call ModifyMesh
 * on hand-made glyphs and read back the measured bounds and moved vertices. The material tests
 * render an image cut from an atlas, then check which material is drawn with and which values it
 * carries. What matters throughout is ownership: whether an effect writes to the element's own
 * material or to a copy.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;
using Vireo.UI;
using static Client.Tests.ui.effects.EffectRig;

namespace Client.Tests.ui.effects;

[Collection(nameof(CipherSettingsCollection))]
public sealed class MaterialEffectTests
{
    [Fact]
    public void Text_perspective_measures_its_bounds_again_at_every_rebuild()
    {
        using var rig = new EffectRig();
        var effect = rig.Ui("text", new Vector2(100, 100)).AddComponent<TextDefalutPerspective>();
        effect.yOffsetUp = 0.5f;
        // A taller, wider glyph goes first, so bounds kept from it would spoil the second
        // measurement.
        effect.ModifyMesh(GlyphQuads(new Rect(0, 0, 40, 100)));

        var shorter = GlyphQuads(new Rect(0, 0, 10, 20));
        effect.ModifyMesh(shorter);

        // These bounds belong to the second glyph alone: 20 high and 10 wide, not 100 and 40. Its
        // top then drops by 0.5 × 20, from 20 to 10.
        Assert.Equal(20f, effect.fontHight);
        Assert.Equal(10f, effect.fontWidth);
        Assert.Equal(0f, effect.fontDown);
        Assert.Equal(20f, effect.fontUp);
        // Glyph 1's top moves down by half the height of this text, not of the longer one.
        Assert.Equal(10f, Stream(shorter)[0].position.Y);
    }

    [Fact]
    public void Text_perspective_with_reverse_leaves_the_text_alone()
    {
        using var rig = new EffectRig();
        var effect = rig.Ui("text", new Vector2(100, 100)).AddComponent<TextDefalutPerspective>();
        effect.yOffsetUp = 0.5f;
        effect.xOffsetAngle = 0.3f;
        // Both offsets are non-zero, so the mesh would move if reverse did not switch the effect
        // off.
        effect.reverse = true;
        var vh = GlyphQuads(new Rect(0, 0, 10, 20));
        // Stream fills a new list, so this snapshot stays as it was while the mesh is processed.
        var before = Stream(vh);

        effect.ModifyMesh(vh);

        Assert.Equal(before, Stream(vh));
    }

    [Fact]
    public void The_sweep_light_draws_with_its_own_copy_carrying_the_sprite_rectangle_and_its_parameters()
    {
        using var rig = new EffectRig();
        var texture = Texture2D.FromPixels(100, 100, Enumerable.Repeat(White, 10000).ToArray(), "atlas");
        var image = rig.Ui("spin", new Vector2(50, 50)).AddComponent<Image>();
        image.sprite = Sprite.Create(texture, new Rect(50, 0, 50, 50), new Vector2(0.5f, 0.5f));
        var own = CustomMaterial("Sweep");
        image.material = own;
        var sweep = image.sceneObject.AddComponent<UIMeshEffect_SweepLight>();
        sweep.width = 0.2f;
        sweep.angle = 0.5f;
        sweep.color = new Color(1, 1, 0, 1);
        rig.Frames();

        var drawn = image.materialForRendering;
        Assert.NotSame(own, drawn);
        Assert.Same(sweep.customMat, drawn);
        Assert.Equal("Sweep_Instance", drawn.Name);
        // The rectangle is stored as minimum and maximum corners, in fractions of the texture. The
        // sprite covers x 50 to 100 and y 0 to 50 of 100, giving (0.5, 0, 1, 0.5).
        Assert.Equal(new Vector4(0.5f, 0f, 1f, 0.5f), drawn.GetVector("_UVRect"));
        // No time has been set yet, so this is the value the effect starts with.
        Assert.Equal(-2f, drawn.GetFloat("_Time_Value"));
        Assert.Equal(0.2f, drawn.GetFloat("_Width"));
        Assert.Equal(0.5f, drawn.GetFloat("_Angle"));
        Assert.Equal(new Color(1, 1, 0, 1), drawn.GetColor("_Color"));
        Assert.False(own.floats.ContainsKey("_Time_Value"), "the element's material itself is untouched");

        sweep.time = 0.4f;
        // Requests a mesh rebuild, after which the new time must be found in the same copy.
        image.SetVerticesDirty();
        rig.Frames();
        Assert.Equal(0.4f, drawn.GetFloat("_Time_Value"));

        sweep.enabled = false;
        rig.Frames();
        // Switching the effect off must hand drawing back to the element's material.
        Assert.Same(own, image.materialForRendering);
    }

    [Fact]
    public void The_uv_rectangle_without_an_instance_writes_the_element_material_and_copies_an_offered_one_once()
    {
        using var rig = new EffectRig();
        var texture = Texture2D.FromPixels(100, 100, Enumerable.Repeat(White, 10000).ToArray(), "atlas");
        var image = rig.Ui("icon", new Vector2(50, 50)).AddComponent<Image>();
        image.sprite = Sprite.Create(texture, new Rect(0, 50, 50, 50), new Vector2(0.5f, 0.5f));
        var own = CustomMaterial("Rect");
        image.material = own;
        var effect = image.sceneObject.AddComponent<UIMeshEffect_UVRect>();
        rig.Frames();

        // Unlike the sweep light, this effect makes no copy here and writes the rectangle straight
        // into the element's material.
        Assert.Same(own, image.materialForRendering);
        // The sprite covers x 0 to 50 and y 50 to 100 of 100, hence (0, 0.5, 0.5, 1).
        Assert.Equal(new Vector4(0f, 0.5f, 0.5f, 1f), own.GetVector("_UVRect"));

        var masked = CustomMaterial("Masked");
        var copy = effect.GetModifiedMaterial(masked);
        Assert.NotSame(masked, copy);
        // The copy is remembered per offered material. A second request must return the same one,
        // or materials would pile up with repeated calls.
        Assert.Same(copy, effect.GetModifiedMaterial(masked));
        Assert.Equal(new Vector4(0f, 0.5f, 0.5f, 1f), copy.GetVector("_UVRect"));
        Assert.Single(effect.dic);
    }
}
