/*
 * Exercises NoteBeat, which moves the fill of a row of bar images towards random heights. Bars
 * builds the row while it is inactive and activates it once the settings are in place. The tests
 * then advance the ActionWorld by frames of exactly one fixed step and compare each note's target,
 * speed and fill. The random seed is fixed in Bars, so the targets are the same on each run.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, so they cannot change
/// the static fixed step or random seed under one another.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class NoteBeatTests : IDisposable
{
    private const float Step = 0.02f;

    private readonly ActionWorld _world = new(withManager: false);

    /// <summary>
    /// Matches the fixed step to the frame length the tests pass, so that frames can be counted as
    /// steps.
    /// </summary>
    public NoteBeatTests() => Time.fixedDeltaTime = Step;

    public void Dispose() => _world.Dispose();

    private static NoteBeat Bars(int count, Sprite? mirror, float changeTime = 0.2f, float maxHeight = 0.8f)
    {
        EngineRandom.InitState(5);
        var root = new SceneObject("Bars", typeof(RectTransform));
        // The root stays inactive until the children and fields are set, because the notes and
        // mirrors are made from them on activation.
        root.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            var bar = new SceneObject("Bar" + i, typeof(RectTransform));
            bar.transform.SetParent(root.transform, false);
            var image = bar.AddComponent<Image>();
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Vertical;
            image.fillAmount = 0f;
        }
        // A child without an Image, which must not become a note: three bars plus this label still
        // give three notes.
        new SceneObject("Label", typeof(RectTransform)).transform.SetParent(root.transform, false);
        var beat = root.AddComponent<NoteBeat>();
        beat.mirrorSprite = mirror;
        beat.mirroralpha = 0.4f;
        beat.changeTime = changeTime;
        beat.maxHeight = maxHeight;
        root.SetActive(true);
        return beat;
    }

    [Fact]
    public void Every_child_image_is_a_note_and_a_mirror_hangs_below_each_bar_when_a_sprite_is_given()
    {
        var sprite = Sprite.Create(Texture2D.FromPixels(6, 20, new Color32[120], "bar"), new Rect(0, 0, 6, 20), new Vector2(0.5f, 0.5f), 100f);

        var beat = Bars(3, sprite);

        Assert.Equal(3, beat.notes.Count);
        Assert.All(beat.notes, n => Assert.Same(beat, n.noteBeat));
        var mirror = beat.notes[1].mirror!;
        var rect = (RectTransform)mirror.transform;
        Assert.Equal(NoteBeat.MIRROR_NAME, mirror.Name);
        Assert.Same(beat.notes[1].image!.transform, rect.parent);
        Assert.Equal((sprite, new Color(1f, 1f, 1f, 0.4f)), (mirror.sprite, mirror.color));
        // The mirror fills from its top edge and its pivot sits on the bar's bottom edge, so it
        // grows downwards as the bar grows upwards.
        Assert.Equal((Image.Type.Filled, Image.FillMethod.Vertical, (int)Image.OriginVertical.Top), (mirror.type, mirror.fillMethod, mirror.fillOrigin));
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(6f, 20f)), (rect.anchorMin, rect.pivot, rect.sizeDelta));
        Assert.Equal(Vector3.Zero, rect.anchoredPosition3D);
        Assert.Null(Bars(2, null).notes[0].mirror);
    }

    [Fact]
    public void The_bars_reach_new_random_targets_in_the_change_time_stop_there_and_the_mirrors_follow()
    {
        var beat = Bars(4, Sprite.Create(Texture2D.FromPixels(1, 1, new Color32[1], "m"), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f), changeTime: 0.25f);

        _world.Frames(1, Step);
        var targets = beat.notes.Select(n => n.target).ToArray();
        Assert.All(targets, t => Assert.InRange(t, 0f, 0.8f));
        Assert.Equal(4, targets.Distinct().Count());
        // The bars start empty, so the speed is the whole target over the change time: a target of
        // 0.5 gives 2 per second, or 0.04 per step.
        Assert.All(beat.notes, n => Assert.Equal(n.target / 0.25f, n.speed, 3));

        // 12.5 steps to the target: the 13th passes it (by less than a step) and stops the bar.
        _world.Frames(11, Step);
        Assert.All(beat.notes, n => Assert.True(n.speed > 0f && n.image!.fillAmount < n.target));
        _world.Frames(1, Step);
        Assert.All(beat.notes, n =>
        {
            // Thirteen steps cover 13 × 0.02 ÷ 0.25 = 1.04 of the target, which is the upper
            // bound; for a target of 0.5 the bar stops at 0.52. The fill is not pulled back to the
            // target.
            Assert.InRange(n.image!.fillAmount, n.target, n.target * 1.04f + 1e-5f);
            Assert.Equal(n.image.fillAmount, n.mirror!.fillAmount);
            Assert.Equal(0f, n.speed);
        });
        _world.Frames(1, Step);
        Assert.NotEqual(targets, beat.notes.Select(n => n.target).ToArray());
    }

    /// <summary>
    /// With no time to travel, the fill equals the target and the speed is 0 after each step, so a
    /// new target is due on the next.
    /// </summary>
    [Fact]
    public void A_change_time_of_zero_puts_the_bars_on_a_new_target_every_step()
    {
        var beat = Bars(2, null, changeTime: 0f);

        _world.Frames(1, Step);
        var first = beat.notes.Select(n => n.image!.fillAmount).ToArray();
        _world.Frames(1, Step);

        Assert.All(beat.notes, n => Assert.Equal((n.target, 0f), (n.image!.fillAmount, n.speed)));
        Assert.NotEqual(first, beat.notes.Select(n => n.image!.fillAmount).ToArray());
    }
}
