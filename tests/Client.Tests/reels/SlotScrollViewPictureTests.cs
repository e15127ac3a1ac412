/*
 * Checks what an icon of the reel view displays: a still or blurred sprite, an animated instance
 * made from a template, or a win animation, with a shade on top when asked. The tests build a view
 * through ReelRig, take an icon with GetIcon, give it a kind's record with SetData and then change
 * its state. The records in iconSpriteList hold the sprites, templates and shade flags, so the
 * tests set them up in Configure or change them later by UID.
 */
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels;

public class SlotScrollViewPictureTests
{
    private static SceneObject Template(string name) => new(name, typeof(RectTransform));

    /// <summary>
    /// An instance sits under its icon's ShowRoot while that kind is shown and rests inactive under
    /// AniCacheRoot afterwards. The first icon has to change to a plain kind before the second asks
    /// for id 50, or the pool would have no instance to hand on and the final identity check would
    /// fail.
    /// </summary>
    [Fact]
    public void Animated_pictures_come_from_the_pool_and_go_back_to_it()
    {
        SceneObject template = null!;
        var rig = ReelRig.Create(new RigOptions
        {
            // templates made after the host starts: a new host clears the world
            Configure = v => v.iconSpriteList.Add(new SlotScrollView.IconData { UID = "anim", id = 50, showMode = [2], showColumn = [1], imageSprite = template = Template("Anim") }),
        });
        var view = rig.View;
        var icon = view.GetIcon(1, 1)!;

        icon.SetData(view.GetIconData(50));
        var first = icon.ImageIns!;
        Assert.NotSame(template, first);
        Assert.Same(icon.ShowRoot, first.transform.parent);
        Assert.False(icon.Image.enabled);
        // Blur hides the animated instance and shows the plain Image in its place. The instance
        // stays with the icon, so ExitBlur can bring it back without another SetData.
        icon.EnterBlur();
        Assert.False(first.activeSelf);
        Assert.True(icon.Image.enabled);
        icon.ExitBlur();
        Assert.True(first.activeInHierarchy);

        icon.SetData(view.GetIconData(1));
        Assert.Null(icon.ImageIns);
        Assert.Same(view.AniCacheRoot!.transform, first.transform.parent);
        Assert.False(first.activeInHierarchy);
        Assert.True(icon.Image.enabled);

        view.GetIcon(1, 2)!.SetData(view.GetIconData(50));
        Assert.Same(first, view.GetIcon(1, 2)!.ImageIns);
    }

    [Fact]
    public void Blurred_and_still_sprites_follow_the_column_speed()
    {
        var still = Sprite.Create(new Texture2D(4, 4));
        var blur = Sprite.Create(new Texture2D(4, 4));
        var rig = ReelRig.Create(new RigOptions
        {
            Configure = v =>
            {
                // The kinds share the same two sprites, so the assertions tell blurred from still
                // whichever id is set.
                foreach (var d in v.iconSpriteList)
                {
                    d.sprite = still;
                    d.spriteBlur = blur;
                }
            },
        });
        var icon = rig.View.GetIcon(1, 1)!;
        icon.SetData(rig.View.GetIconData(1));
        Assert.Same(still, icon.Image.sprite);
        Assert.Equal(new System.Numerics.Vector2(4f, 4f), ((RectTransform)icon.ShowRoot.Find("Pic")!).sizeDelta);

        icon.EnterBlur();
        Assert.Same(blur, icon.Image.sprite);
        // A kind set during blur has to come up blurred as well, or an icon given new data in
        // mid-roll would look sharp among blurred ones.
        icon.SetData(rig.View.GetIconData(2));
        Assert.Same(blur, icon.Image.sprite);
        icon.ExitBlur();
        Assert.Same(still, icon.Image.sprite);
    }

    [Fact]
    public void Win_animations_replace_the_picture_and_restore_the_shade_flag()
    {
        var rig = ReelRig.Create(new RigOptions
        {
            Configure = v => v.iconSpriteList.Add(new SlotScrollView.IconData { UID = "win", id = 60, showMode = [2], showColumn = [1], anis = [Template("Win")] }),
        });
        var icon = rig.View.GetIcon(1, 1)!;
        icon.SetData(rig.View.GetIconData(60));

        // The record has a single animation, so index 1 is out of range and gives null instead of
        // an exception.
        Assert.Null(icon.PlayAni(1, true));
        var shown = icon.PlayAni(0, true);
        Assert.NotNull(shown);
        Assert.Same(shown, icon.ImageIns);
        // PlayAni raised the flag on the icon's record; ExitAni must return it to the false it
        // held before, besides dropping the instance.
        Assert.True(icon.Data.isShowImageShade);
        icon.ExitAni();
        Assert.Null(icon.ImageIns);
        Assert.False(icon.Data.isShowImageShade);
    }

    [Fact]
    public void Alternative_pictures_switch_and_restore_only_within_range()
    {
        var rig = ReelRig.Create();
        var main = Template("Main");
        var alt = Template("Alt");
        var record = new SlotScrollView.IconData { UID = "alt", id = 70, showMode = [2], showColumn = [1], imageSprite = main, SpareImageSprites = [alt] };
        rig.View.iconSpriteList.Add(record);

        // With no switch made, restoring leaves the main picture. Index 1 lies past the single
        // spare and "nobody" matches no record, so those calls change nothing before index 0 takes
        // effect.
        rig.View.RestoreImageSprite("alt");
        Assert.Same(main, record.imageSprite);
        rig.View.SpareImageSprite("alt", 1);
        Assert.Same(main, record.imageSprite);
        rig.View.SpareImageSprite("nobody", 0);
        rig.View.SpareImageSprite("alt", 0);
        Assert.Same(alt, record.imageSprite);
        rig.View.RestoreImageSprite("alt");
        Assert.Same(main, record.imageSprite);
    }

    [Fact]
    public void Shades_cover_every_icon_and_kind()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2 });

        // The flag is set on k2's record alone, so the icon at column 1, row 1 keeps its shade
        // hidden.
        rig.View.SetShowImageShade("k2", true);
        Assert.True(rig.View.iconSpriteList[1].isShowImageShade);
        Assert.False(rig.View.GetIcon(1, 1)!.ImageShade.activeSelf);

        rig.View.SetAllShowImageShade(true);
        Assert.True(rig.View.IsShowShade);
        Assert.All(rig.View.iconSpriteList, d => Assert.True(d.isShowImageShade));
        foreach (var icon in rig.Columns.SelectMany(c => c.IconList))
        {
            Assert.True(icon.ImageShade.activeSelf);
            // The shade has to be the last sibling to be drawn over the picture.
            Assert.Equal(icon.IconRoot.childCount - 1, icon.ImageShade.transform.GetSiblingIndex());
        }
        rig.Spin();
        Assert.All(rig.Columns.SelectMany(c => c.IconList), i => Assert.True(i.ImageShade.activeSelf));
    }
}
