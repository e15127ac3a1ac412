/*
 * Drives a scroll view with simulated pointer input and checks where its content ends up.
 * VerticalList builds a 200-high view over 1000-high content, and Drag plays a press, evenly
 * spaced moves and a release, with one frame after each. The content hangs from its top-left
 * corner, so its anchored Y is the distance scrolled: 0 at the top and 800 at the bottom, matching
 * normalised positions 1 and 0. Tests run a frame after building the scene, before they send input
 * or read positions.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScrollRectTests
{
    private const float Dt = 1 / 60f;
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = UiBuilder.Canvas();

    /// <summary>
    /// Pointer input needs an event system in the scene. Field initialisers run before this body,
    /// so the host and canvas already exist.
    /// </summary>
    public ScrollRectTests() => UiBuilder.EventSystem();

    /// <summary>A 200 x 200 view at (100, 100) over a 200 x 1000 content whose top starts at the view's top.</summary>
    private ScrollRect VerticalList(ScrollRect.MovementType movement, bool inertia = true)
    {
        var scroll = UiBuilder.Add<ScrollRect>(_canvas, "scroll", new Vector2(100, 100), new Vector2(200, 200));
        // The content has no graphic of its own, so this image gives the pointer something to hit
        // across the view.
        scroll.sceneObject.AddComponent<Image>();
        var viewport = UiBuilder.Fill<RectMask2D>(scroll, "Viewport");
        var content = UiBuilder.Add<RectTransform>(viewport, "Content", Vector2.Zero, new Vector2(200, 1000));
        // Replaces the lower-left anchoring set by Add. With anchor and pivot both at the top
        // left, a positive Y means the content has moved up.
        content.anchorMin = content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        scroll.viewport = viewport.rectTransform;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        scroll.inertia = inertia;
        return scroll;
    }

    /// <summary>
    /// The move that crosses the drag threshold does not scroll, so the content travels the full
    /// distance less one step when the first step is long enough to cross it. The step count
    /// therefore affects the expected result.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        PointerInput.Press(from);
        _host.RunFrame(Dt);
        for (var i = 1; i <= steps; i++)
        {
            PointerInput.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            _host.RunFrame(Dt);
        }
        PointerInput.Release();
        _host.RunFrame(Dt);
    }

    [Fact]
    public void Dragging_moves_the_content_and_reports_the_position()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped, inertia: false);
        var positions = new List<Vector2>();
        scroll.onValueChanged.AddListener(positions.Add);
        _host.RunFrame(Dt);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        Drag(new Vector2(200, 150), new Vector2(200, 250), 5);

        // The drag starts where the pointer crossed the threshold (the first step of 20).
        Assert.Equal(80f, scroll.content!.anchoredPosition.Y, 2);
        // The hidden length is 1000 - 200 = 800, so 80 scrolled gives 0.9.
        Assert.Equal(1f - 80f / 800f, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(positions);
        Assert.Equal(scroll.verticalNormalizedPosition, positions[^1].Y, 3);
    }

    [Fact]
    public void Clamped_content_stops_at_its_ends()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped, inertia: false);
        _host.RunFrame(Dt);
        // Pulls downwards while already at the top. The steps are 10 long, so without clamping the
        // content would end near -20.
        Drag(new Vector2(200, 150), new Vector2(200, 120), 3);
        Assert.Equal(0f, scroll.content!.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_overshoots_while_dragged_and_springs_back()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Elastic, inertia: false);
        _host.RunFrame(Dt);

        PointerInput.Press(new Vector2(200, 250));
        _host.RunFrame(Dt);
        // Both moves are sent before a single frame. The first, 10 long, starts the drag at 240,
        // and the second then pulls 100 from there.
        PointerInput.MoveTo(new Vector2(200, 240));
        PointerInput.MoveTo(new Vector2(200, 140));
        _host.RunFrame(Dt);
        var stretched = scroll.content!.anchoredPosition.Y;
        // Pulled 100 down past the top end, the rubber band gives less than 100.
        Assert.InRange(stretched, -99f, -1f);
        PointerInput.Release();
        // Inertia is off, so the return within this second comes from the elastic movement alone.
        _host.RunFor(1.0, Dt);

        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_and_slowing_after_a_fling()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped, inertia: true);
        _host.RunFrame(Dt);
        // Moves 60 units per frame, which is fast enough to leave a clear velocity, while staying
        // inside the view's 100 to 300 span.
        Drag(new Vector2(200, 110), new Vector2(200, 290), 3);
        var released = scroll.content!.anchoredPosition.Y;
        var speed = scroll.velocity.Y;
        Assert.True(speed > 100f, $"velocity {speed}");

        _host.RunFor(0.5, Dt);
        var later = scroll.content.anchoredPosition.Y;
        Assert.True(later > released);
        Assert.True(scroll.velocity.Y < speed);

        _host.RunFor(10, Dt);
        // Exact zero is expected: the slowing has to end in a full stop and not leave a tiny
        // remainder.
        Assert.Equal(0f, scroll.velocity.Y);
        Assert.InRange(scroll.content.anchoredPosition.Y, later, 800f);
    }

    [Theory]
    [InlineData(0f, 800f)]
    [InlineData(0.5f, 400f)]
    [InlineData(1f, 0f)]
    public void Normalised_position_places_the_content(float normalized, float y)
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped);
        _host.RunFrame(Dt);
        scroll.verticalNormalizedPosition = normalized;
        // No frame runs after the assignment, so the setter itself has to move the content.
        Assert.Equal(y, scroll.content!.anchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_scrolls_and_rows_outside_the_view_are_not_drawn()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped, inertia: false);
        scroll.scrollSensitivity = 20f;
        var rows = Enumerable.Range(0, 10).Select(i =>
        {
            // Row 0 covers 900 to 1000, the top of the content, and later rows follow downwards
            // without gaps.
            var row = UiBuilder.Add<Image>(scroll.content!, $"row{i}", new Vector2(0, 900 - i * 100), new Vector2(200, 100));
            return row;
        }).ToArray();
        _host.RunFrame(Dt);
        // The view's own image may be in the draw list too, so commands are narrowed to those
        // owned by rows.
        var drawn = Platform.Rendering.RenderSystem.LastDrawList.Commands.ToArray().Select(c => c.owner).OfType<Image>().Where(rows.Contains).ToArray();
        // Row 2 merely touches the lower edge of the view, and touching does not count as visible.
        Assert.Equal([rows[0], rows[1]], drawn);

        // The pointer has to be over the view for the wheel to reach it.
        PointerInput.MoveTo(new Vector2(200, 200));
        PointerInput.Scroll(new Vector2(0, -5));
        _host.RunFrame(Dt);

        // Five notches down at a sensitivity of 20 move the content up by 100, exactly one row.
        Assert.Equal(100f, scroll.content!.anchoredPosition.Y, 2);
        var cmds = Platform.Rendering.RenderSystem.LastDrawList.Commands.ToArray();
        var visible = cmds.Where(c => rows.Contains(c.owner)).ToArray();
        Assert.Equal([rows[1], rows[2]], visible.Select(c => c.owner));
        Assert.All(visible, c => Assert.Equal(new Platform.Mathematics.Rect(100, 100, 200, 200), c.clipRect));
    }

    [Fact]
    public void A_row_button_clicks_when_tapped_and_scrolls_when_dragged()
    {
        var scroll = VerticalList(ScrollRect.MovementType.Clamped, inertia: false);
        var button = UiBuilder.Add<Button>(scroll.content!, "row", new Vector2(0, 900), new Vector2(200, 100));
        button.sceneObject.AddComponent<Image>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _host.RunFrame(Dt);

        PointerInput.Click(new Vector2(200, 250));
        _host.RunFrame(Dt);
        // The row moves up by 30 to cover 230 to 330, so the release at 290 is still over the
        // button. The click count stays at 1 because the press became a drag, not because the
        // pointer left.
        Drag(new Vector2(200, 250), new Vector2(200, 290), 4);

        Assert.Equal(1, clicks);
        Assert.Equal(30f, scroll.content!.anchoredPosition.Y, 2);
        Assert.IsType<SceneObject>(button.sceneObject);
    }
}
