/*
 * Checks the frame-rate overlay from the setting to the drawn glyphs. The test replaces the
 * real-time clock, turns on ShowFps, runs 30 frames, then finds the overlay by name and reads its
 * canvas, text and layout.
 */
using Client.Tests.app;
using Client.Tests.update;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Text;
using Platform.Timing;
using Platform.UI;
using Vireo;
using Vireo.UI;

namespace Client.Tests.ui;

[Collection(nameof(CipherSettingsCollection))]
public sealed class FpsReadoutTests
{
    [Fact]
    public void With_ShowFps_on_the_host_draws_the_frame_rate_on_a_top_overlay()
    {
        using var run = new GameFixture();
        var seconds = 0.0;
        using var clock = RealTimeClock.Override(secondsSinceStartup: () => seconds);
        var engine = AppEngine.New(new SceneObject("Engine"), []);
        engine.ShowFps = true;

        // Real time moves 1/128 s per frame, exact in floating point.
        for (var frame = 0; frame < 30; frame++)
        {
            // The frame step and the clock differ on purpose: a reading of 128, not 60, proves
            // that the rate comes from real time.
            run.Host.RunFrame(1f / 60f);
            seconds += 1.0 / 128.0;
        }

        var root = SceneObject.Find(FpsWatcher.CANVAS_NAME);
        Assert.NotNull(root);
        var canvas = root.GetComponent<Canvas>()!;
        Assert.Equal(999999, canvas.sortingOrder);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, canvas.renderMode);
        Assert.True(root.survivesSceneChange);
        var text = root.transform.Find(FpsWatcher.TEXT_NAME)!.GetComponent<Text>()!;
        Assert.Same(text, Assert.IsType<FpsReadout>(AppEngine.RenderWatcher!.CacheText).Text);
        // Memory use changes from run to run, so only its form is checked, while the rate must be
        // exact.
        Assert.Matches(@"^Memory: \d+\.\d{3}KB\nFPS: 128$", text.text);
        Assert.Same(Font.GetBuiltin("Arial.ttf"), text.font);
        Assert.Equal(48, text.fontSize);
        Assert.Equal(Color.black, text.GetComponent<Outline>()!.effectColor);
        // Laid out at the top-left: every visible character of both lines has a glyph.
        Assert.Equal(text.text.Count(c => c is not ' ' and not '\n'), text.cachedTextGenerator.characterCountVisible);
        Assert.Equal(2, text.cachedTextGenerator.lineCount);
        var rect = (RectTransform)text.transform;
        // Eight units right of and eight below the anchor point, as y grows upwards.
        Assert.Equal(new System.Numerics.Vector2(8f, -8f), rect.anchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(600f, 200f), rect.rect.size);
    }
}
