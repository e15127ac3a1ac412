/*
 * Checks a single icon apart from a spinning roller: its dissolve from one picture to another, and
 * where its shade sits among its children. WithDissolve assembles an icon with all four images and
 * a dissolve material, and borrows a one-column rig for its catalogue and host. The tests set a
 * picture by id, then either run frames on the rig's host or open and close the shade.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels.Roller;

public sealed class SlotRollerIconTests
{
    private static Image Picture(string name, Transform parent)
    {
        var o = new SceneObject(name, typeof(RectTransform), typeof(Image));
        o.transform.SetParent(parent, false);
        return o.GetComponent<Image>()!;
    }

    private static (RollerRig Rig, SlotRollerIcon Icon) WithDissolve()
    {
        var rig = RollerRig.Create(1);
        var o = new SceneObject("Dissolving", typeof(RectTransform));
        o.SetActive(false);
        var icon = o.AddComponent<SlotRollerIcon>();
        icon.icon = Picture("icon", o.transform);
        icon.iconBlur = Picture("blur", o.transform);
        icon.dissolveFrom = Picture("from", o.transform);
        icon.dissolveTo = Picture("to", o.transform);
        // This is the picture the dissolve ends on, the sharp one of id 6; setIcon(2) later puts
        // pictures[1] on the other side.
        icon.dissolveTo.sprite = rig.Pictures[5];
        icon.materialDissolve = new Material(Shader.Register("Test/RollerDissolve")) { Name = "dissolve" };
        o.SetActive(true);
        // The group holds the catalogue, so it has to be set before setIcon can turn an id into a
        // picture.
        icon.setRollerGroup(rig.Group);
        return (rig, icon);
    }

    [Fact]
    public void Dissolve_images_start_hidden_with_materials_of_their_own()
    {
        var (_, icon) = WithDissolve();
        Assert.False(icon.dissolveFrom!.enabled || icon.dissolveTo!.enabled);
        // During a dissolve the two images hold opposite factors at the same moment. With one
        // shared material the second write would overwrite the first.
        Assert.NotSame(icon.dissolveFrom.material, icon.dissolveTo!.material);
        Assert.NotSame(icon.materialDissolve, icon.dissolveTo.material);
    }

    [Fact]
    public void A_dissolve_runs_the_factor_from_minus_one_to_one_and_ends_on_the_wild_picture()
    {
        var (rig, icon) = WithDissolve();
        icon.setIcon(2);
        Assert.Same(rig.Pictures[1], icon.dissolveFrom!.sprite);
        icon.dissolveToWild(1f);
        Assert.False(icon.icon!.enabled);
        Assert.True(icon.dissolveFrom.enabled && icon.dissolveTo!.enabled);
        Assert.Equal((-1f, 1f), (icon.dissolveFrom.material.GetFloat(SlotRollerIcon.DISSOLVE_FACTOR), icon.dissolveTo.material.GetFloat(SlotRollerIcon.DISSOLVE_FACTOR)));

        // 25 frames of 0.02 make half a second, in which each factor moves by 0.5, from -1 to -0.5
        // and from 1 to 0.5. At that rate the whole way from -1 to 1 takes two seconds, and the 80
        // frames further down bring the total to 2.1, just past the end.
        rig.Host.RunFrames(25, 0.02f);
        Assert.Equal(-0.5f, icon.dissolveFrom.material.GetFloat(SlotRollerIcon.DISSOLVE_FACTOR), 3);
        Assert.Equal(0.5f, icon.dissolveTo.material.GetFloat(SlotRollerIcon.DISSOLVE_FACTOR), 3);

        rig.Host.RunFrames(80, 0.02f);
        Assert.False(icon.Dissolving);
        Assert.Same(rig.Pictures[5], icon.icon.sprite);
        Assert.True(icon.icon.enabled);
        Assert.False(icon.dissolveFrom.enabled || icon.dissolveTo.enabled);
    }

    /// <summary>
    /// notShaded is an id counted from 1, with 0 for no such picture. Id 7 lies beyond the six
    /// kinds, so the icon is left without a sprite and the shade goes on top.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 7, false)]
    [InlineData(0, 4, false)]
    public void An_open_shade_goes_under_the_never_shaded_picture_and_over_the_others(int notShaded, int id, bool under)
    {
        var (rig, icon) = WithDissolve();
        var shade = new SceneObject("shade", typeof(RectTransform));
        shade.transform.SetParent(icon.transform, false);
        icon.Shade = shade;
        icon.NotShadeSprite = notShaded > 0 ? rig.Pictures[notShaded - 1] : null;
        // The shade is opened before the picture is set, so its place has to be right for an id
        // that arrives while it is open.
        icon.OpenShade(true);
        icon.setIcon(id);
        Assert.True(shade.activeSelf);
        // Child 0 lies under its siblings and the last child over them.
        Assert.Equal(under ? 0 : icon.transform.childCount - 1, shade.transform.GetSiblingIndex());
        if (id > RollerRig.Kinds)
            Assert.Null(icon.icon!.sprite);
        icon.OpenShade(false);
        Assert.False(shade.activeSelf);
    }
}
