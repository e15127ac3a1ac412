/*
 * Checks how UIHorizontal lays out a limited set of items in fixed-size cells and reuses them
 * while scrolling. Make builds the rig and wakes the list; a test then calls Init with the cell
 * size and the column and row counts, and after it InitList with the entry count and the fill
 * callback. Fill notes in _entries which entry an item was last given, and the tests compare that
 * map with the items' positions and names and with the list's index range.
 */
using System.Numerics;
using Platform.Scene;
using Vireo.UI;

namespace Client.Tests.ui.lists;

[Collection(ClientCollection.Name)]
public sealed class UIHorizontalTests : IDisposable
{
    private const int W = 100, H = 50;
    private readonly UiRig _rig = new();
    private readonly Dictionary<Transform, int> _entries = [];

    public void Dispose() => _rig.Dispose();

    private (UIHorizontal List, ListRig Rig) Make(bool horizontal, Vector2 view)
    {
        var rig = new ListRig(_rig.Canvas.transform, view, new Vector2(W, H), horizontal);
        var list = rig.View.sceneObject.AddComponent<UIHorizontal>();
        rig.View.sceneObject.SetActive(true);
        return (list, rig);
    }

    /// <summary>
    /// The item is the key, so giving a reused item a new entry replaces its old one and the map
    /// holds one entry per item.
    /// </summary>
    private void Fill(Transform item, int index) => _entries[item] = index;

    /// <summary>
    /// Counts active children only, because a refresh hides surplus items and leaves them under
    /// Content.
    /// </summary>
    private int Live(ListRig rig) => Enumerable.Range(0, rig.Content.childCount).Count(k => rig.Content.GetChild(k).sceneObject.activeSelf);

    /// <summary>
    /// Two spare lines are made along the scrolling direction: 3 × (4 + 2) = 18 when vertical, (2 +
    /// 2) × 5 = 20 when horizontal. A vertical list fills row by row, so with 3 columns entry 7 = 2
    /// × 3 + 1 lies in row 2, column 1. A horizontal list fills column by column, so with 3 rows
    /// the same entry lies in column 2, row 1.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, int, int> Layouts() => new()
    {
        // horizontal, columns, rows, items made, entry, its column, its row
        { false, 3, 4, 18, 7, 1, 2 },
        { true, 4, 3, 18, 7, 2, 1 },
        // more rows than columns, scrolling sideways: the spare lines are columns
        { true, 2, 5, 20, 7, 1, 2 },
        { false, 5, 2, 20, 7, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Spare_lines_go_along_the_scrolling_direction_and_entries_sit_in_their_cells(
        bool horizontal, int columns, int rows, int made, int entry, int column, int row)
    {
        var (list, rig) = Make(horizontal, new Vector2(400, 400));
        list.Init(W, H, columns, rows);
        list.InitList(100, Fill);
        Assert.Equal(made, list.m_createCount);
        Assert.Equal(made, rig.Content.childCount);
        var item = _entries.Single(e => e.Value == entry).Key;
        // Cells are 2 apart and y runs downwards as negative: column 1, row 2 lies at (102, -104).
        Assert.Equal(new Vector2(column * (W + 2), -row * (H + 2)), ((RectTransform)item).anchoredPosition);
        Assert.Equal(entry.ToString(System.Globalization.CultureInfo.InvariantCulture), item.Name);
    }

    [Fact]
    public void Counts_that_make_no_items_are_refused_with_the_error()
    {
        var (list, rig) = Make(horizontal: false, new Vector2(400, 400));
        list.Init(W, H, 0, 4);
        Assert.Contains(_rig.Errors, e => e.Contains("横纵不能为0！", StringComparison.Ordinal));
        // After a refused Init, InitList must still be callable and create nothing.
        list.InitList(10, Fill);
        Assert.Equal(0, rig.Content.childCount);
    }

    [Fact]
    public void An_empty_refresh_hides_every_item_without_an_error()
    {
        var (list, rig) = Make(horizontal: false, new Vector2(400, 200));
        list.Init(W, H, 1, 4);
        list.InitList(50, Fill);
        // One column with four rows and two spare ones makes six items. Refresh(0) hides them all,
        // and Refresh(3) must show three of them again.
        Assert.Equal(6, Live(rig));
        list.Refresh(0, Fill);
        Assert.Equal(0, Live(rig));
        Assert.Empty(_rig.Errors);
        list.Refresh(3, Fill);
        Assert.Equal(3, Live(rig));
    }

    [Fact]
    public void Scrolling_hands_the_items_of_entries_that_left_to_those_that_entered()
    {
        var (list, rig) = Make(horizontal: false, new Vector2(100, 200));
        list.Init(W, H, 1, 4);
        list.InitList(10_000, Fill);
        // The steps mix jumps far beyond the six items with a move of only 10, and include offsets
        // exactly on a row edge: 260 is 5 × 52 and 52 is one row.
        foreach (var y in new[] { 260f, 1_000f, 400_000f, 399_990f, 52f, 0f })
        {
            rig.Scroll.verticalNormalizedPosition = 1f - y / (rig.Content.rect.height - 200f);
            _rig.Frames(1);
            var shown = _entries.Values.Order().ToArray();
            // The items must hold six successive entries from m_startIndex, which rules out gaps
            // and an entry shown twice.
            Assert.Equal(Enumerable.Range(list.m_startIndex, 6), shown);
            // The content's offset divided by the row pitch of 52 gives the top row in view: 1000
            // / 52 is row 19.
            var firstVisible = (int)(rig.Content.anchoredPosition.Y / (H + 2));
            Assert.InRange(firstVisible, list.m_startIndex, list.m_endIndex);
            Assert.All(_entries, e => Assert.Equal(list.Position(e.Value), ((RectTransform)e.Key).anchoredPosition));
        }
    }

    [Fact]
    public void A_list_without_its_content_child_names_the_missing_path()
    {
        // This view has a ScrollRect but no children, so the list can't find its content; the
        // error must name the path it looked for.
        var view = _rig.Element("Bare", Vector2.Zero, new Vector2(100, 100), active: false);
        view.sceneObject.AddComponent<Platform.UI.ScrollRect>();
        var list = view.sceneObject.AddComponent<UIHorizontal>();
        view.sceneObject.SetActive(true);
        list.Init(W, H, 1, 4);
        list.InitList(5, Fill);
        Assert.Contains(_rig.Errors, e => e.Contains("\"Viewport/Content\"", StringComparison.Ordinal));
    }
}
