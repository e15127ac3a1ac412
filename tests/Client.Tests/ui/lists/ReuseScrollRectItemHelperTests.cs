/*
 * Checks that ReuseScrollRectItemHelper covers a long list with a small ring of items, moving
 * those that leave the view to the entries that come in. Vertical builds and wakes the helper,
 * sizes the content for a number of entries and clears the fills made so far, so _fills holds just
 * what the test's own steps cause. ScrollTo turns a distance into a normalized position and runs a
 * frame, after which item positions and fills are compared with the column's headId and TailId.
 */
using System.Numerics;
using Platform.Scene;
using Vireo.UI;

namespace Client.Tests.ui.lists;

[Collection(ClientCollection.Name)]
public sealed class ReuseScrollRectItemHelperTests : IDisposable
{
    private const float ItemHeight = 100f;
    private readonly UiRig _rig = new();
    private readonly List<(RectTransform Item, int Line, int Row)> _fills = [];

    public void Dispose() => _rig.Dispose();

    /// <summary>One column of <paramref name="lines"/> items in a 200 × 300 view over <paramref name="entries"/> entries.</summary>
    private (ReuseScrollRectItemHelper Helper, ListRig List) Vertical(int lines, int entries)
    {
        var list = new ListRig(_rig.Canvas.transform, new Vector2(200, 300), new Vector2(200, ItemHeight), horizontal: false, templateInContent: true);
        var helper = list.View.sceneObject.AddComponent<ReuseScrollRectItemHelper>();
        // The template and counts are set while the view is still inactive, because the helper
        // builds its items from them when it wakes.
        helper.item = list.Item;
        helper.line = lines;
        helper.row = 1;
        list.View.sceneObject.SetActive(true);
        helper.onItemChange((item, line, row) => _fills.Add((item, line, row)));
        // The arguments are the last line and row, counted from 0, so 100 entries in one column
        // give 99 and 0.
        helper.CheckContentSize(entries - 1, 0);
        _rig.Frames(1);
        _fills.Clear();
        return (helper, list);
    }

    /// <summary>Scrolls so the view's top edge is <paramref name="y"/> below the content's top, and runs a frame.</summary>
    private void ScrollTo(ListRig list, float y)
    {
        // Only the content beyond the view's 300 can be scrolled. Normalized position 1 is the top
        // and 0 the bottom, so y = 0 gives 1 and y = travel gives 0. The content must be higher
        // than the view, or the division has no useful result.
        var travel = list.Content.rect.height - 300f;
        list.Scroll.verticalNormalizedPosition = 1f - y / travel;
        _rig.Frames(1);
    }

    [Fact]
    public void Scrolling_down_past_one_item_moves_the_top_item_to_the_bottom_and_fills_it_once()
    {
        var (helper, list) = Vertical(4, 100);
        var top = helper.mNode!.Head.Head;
        ScrollTo(list, ItemHeight * 1.1f);
        var fill = Assert.Single(_fills);
        Assert.Same(top, fill.Item);
        Assert.Equal((4, 0), (fill.Line, fill.Row));
        // The position is the item's centre: four lines of 100 above it plus half its own height
        // give -450.
        Assert.Equal(-(ItemHeight * 4 + ItemHeight / 2), top.anchoredPosition.Y);
    }

    [Fact]
    public void The_ring_follows_the_view_both_ways_and_a_fling_fills_each_entered_entry_once()
    {
        var (helper, list) = Vertical(5, 10_000);
        // Maps each item to the line it shows. It starts from the positions and afterwards changes
        // only through fills, so an item that moved without being filled no longer agrees with its
        // position below.
        var cells = helper.mNode!.Head.items.ToDictionary(i => i, i => LineOf(i));
        // little steps down and up, a fling deep into the list, a step back, a fling to the top
        foreach (var y in new[] { 50f, 250f, 120f, 500_000f, 499_900f, 3_000f, 0f })
        {
            _fills.Clear();
            ScrollTo(list, y);
            foreach (var f in _fills)
                cells[f.Item] = f.Line;
            var column = helper.mNode.Head;
            var first = (int)(y / ItemHeight);
            var last = (int)((y + 300f - 0.01f) / ItemHeight);
            Assert.Equal(Enumerable.Range(column.headId, 5), cells.Values.Order());
            Assert.InRange(first, column.headId, column.TailId);
            Assert.InRange(last, column.headId, column.TailId);
            Assert.All(cells, c => Assert.Equal(c.Value, LineOf(c.Key)));
            // No line may be filled twice in one step, and even a fling across thousands of lines
            // may refill no more than the five items.
            Assert.Equal(_fills.Count, _fills.Select(f => f.Line).Distinct().Count());
            Assert.True(_fills.Count <= 5, $"{_fills.Count} fills at {y}");
        }
    }

    private static int LineOf(RectTransform item) => (int)MathF.Round((-item.anchoredPosition.Y - ItemHeight / 2) / ItemHeight);

    [Fact]
    public void Asking_for_a_cell_grows_content_that_does_not_stretch()
    {
        var (helper, list) = Vertical(4, 1);
        helper.spacing = new Vector2(0, 5);
        helper.UpdateItem(10, 0);
        Assert.Equal(11 * ItemHeight + 10 * 5 + 10, list.Content.rect.height);
        helper.UpdateItem(2, 0);
        Assert.Equal(11 * ItemHeight + 10 * 5 + 10, list.Content.rect.height);
    }

    [Fact]
    public void A_helper_without_a_template_says_what_is_missing_and_builds_nothing()
    {
        var list = new ListRig(_rig.Canvas.transform, new Vector2(200, 300), new Vector2(200, ItemHeight), horizontal: false);
        var helper = list.View.sceneObject.AddComponent<ReuseScrollRectItemHelper>();
        helper.line = 4;
        helper.row = 1;
        list.View.sceneObject.SetActive(true);
        // The template was never assigned, so waking must log the error and leave _Init false
        // instead of raising.
        Assert.False(helper._Init);
        Assert.Contains(_rig.Errors, e => e.Contains("item False", StringComparison.Ordinal));
    }
}
