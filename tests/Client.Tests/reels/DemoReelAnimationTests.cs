/*
 * Checks two icon animations by running the demo machine on simulated time and reading transforms,
 * sprites and animator states after a set number of frames. Both tests take a host and an opened
 * view from Open, set an icon moving, step the host and then inspect the picture. The animators
 * advance with the frames the host runs, so the frame counts are part of what is asserted.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Hosting;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels;

/// <summary>The demo reels' icon animations as built from content/demo: the win pulse and the landing squash.</summary>
public sealed class DemoReelAnimationTests : IClassFixture<DemoContent>
{
    private readonly DemoContent _content;

    public DemoReelAnimationTests(DemoContent content) => _content = content;

    private (HeadlessHost Host, SlotScrollView View) Open()
    {
        var (host, view) = _content.OpenMachine();
        view.OpenShow();
        return (host, view);
    }

    [Fact]
    public void A_winning_seven_breathes_brightens_its_glow_and_swaps_its_sparkle_through_its_animator()
    {
        var (host, view) = Open();
        var icon = view.GetIcon(1, 1)!;
        icon.SetData(view.GetIconData(5));

        var picture = icon.PlayAni(0, false)!;
        var animator = picture.GetComponent<Animator>()!;
        var glow = picture.transform.Find("Glow")!.GetComponent<Image>()!;
        var sparkle = picture.transform.Find("Sparkle")!.GetComponent<Image>()!;
        // 24 frames of 1/60 s make 0.4 s, where the scale must read 1.12; the next 24 reach 0.8 s,
        // where scale and sprite must be back at their starting values.
        host.RunFrames(24, 1f / 60f);

        Assert.Equal("win", animator.currentStateName);
        Assert.Equal(1.12f, picture.transform.localScale.X, 2);
        Assert.Equal(1f, glow.color.a, 2);
        Assert.Equal("win_sparkle_b", sparkle.sprite!.Name);
        host.RunFrames(24, 1f / 60f);
        Assert.Equal(1f, picture.transform.localScale.X, 2);
        Assert.Equal("win_sparkle", sparkle.sprite!.Name);

        icon.ExitAni();
        Assert.Null(icon.ImageIns);
    }

    [Fact]
    public void The_diamond_at_rest_squashes_when_it_lands_in_a_cascade_and_springs_back()
    {
        var (host, view) = Open();
        var column = view.GetSlotScroll(1);
        view.dropStop = 0;
        view.StartDropByCol(1, [8, 8, 8], [[0, 2]]);
        Animator? landed = null;
        for (var i = 0; i < 600 && landed is null; i++)
        {
            host.RunFrame(1f / 60f);
            // An icon may have no picture, and the drop state passes quickly, so the states are
            // polled after each frame, for at most 600 frames (10 s).
            landed = column.IconList.Select(c => c.ImageIns?.GetComponent<Animator>()).FirstOrDefault(a => a?.currentStateName == "drop");
        }

        Assert.NotNull(landed);
        Assert.True(landed.transform.localScale.Y < 1f);
        host.RunFrames(30, 1f / 60f);
        Assert.Equal("idle", landed.currentStateName);
        Assert.Equal(Vector3.One, landed.transform.localScale);
    }
}
