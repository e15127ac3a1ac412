/*
 * Checks the sizes and places that the row, column and grid layout groups give their children,
 * along with the content size fitter and the layout rebuilder. A typical test builds a group on
 * the canvas, sets its properties, runs one frame on the headless host and compares child
 * rectangles with figures worked out by hand. Row creates the group with children of known
 * preferred sizes, and Local turns world corners into coordinates inside the parent. The host is
 * not handed the canvas, so the two meet through shared engine state. Positions are read only
 * after a frame or a forced rebuild.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so cases do not share these
    /// fields. Initialisers run in textual order, which means the host exists before the canvas is
    /// built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = UiBuilder.Canvas();

    /// <summary>
    /// Gives one child per preferred size, in sibling order, which is the order the group lays them
    /// out in. The group comes back as its RectTransform, so callers fetch the typed component from
    /// its scene object.
    /// </summary>
    private (RectTransform Group, RectTransform[] Children) Row<TGroup>(Vector2 size, params Vector2[] childPreferred) where TGroup : LayoutGroup
    {
        var group = UiBuilder.Add<TGroup>(_canvas, "group", Vector2.Zero, size);
        var children = new RectTransform[childPreferred.Length];
        for (var i = 0; i < childPreferred.Length; i++)
        {
            // Children start as 10 x 10 boxes at the group's corner, so the asserted places and
            // sizes have to come from layout and not from this setup.
            var le = UiBuilder.Add<LayoutElement>(group, $"c{i}", Vector2.Zero, new Vector2(10, 10));
            le.preferredWidth = childPreferred[i].X;
            le.preferredHeight = childPreferred[i].Y;
            children[i] = (RectTransform)le.transform;
        }
        return (group.rectTransform, children);
    }

    /// <summary>
    /// Subtracting world corners gives parent units only as long as nothing above the child is
    /// scaled or rotated.
    /// </summary>
    private static Rect Local(RectTransform child)
    {
        // Position inside the parent, measured from its lower-left corner.
        var p = (RectTransform)child.parent!;
        var min = child.Min() - p.Min();
        var max = child.Max() - p.Min();
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public static TheoryData<bool, TextAnchor, float, float[], float[]> HorizontalCases => new()
    {
        // force expand width, alignment, spacing -> expected x min of each child, expected widths (group 300 wide, padding 10 left / 20 right)
        { false, TextAnchor.UpperLeft, 5f, [10f, 65f], [50f, 100f] },
        { false, TextAnchor.UpperRight, 5f, [125f, 180f], [50f, 100f] },
        { false, TextAnchor.UpperCenter, 5f, [67.5f, 122.5f], [50f, 100f] },
        // Spare width 115 shared evenly by two flexible children.
        { true, TextAnchor.UpperLeft, 5f, [10f, 122.5f], [107.5f, 157.5f] },
    };

    [Theory]
    [MemberData(nameof(HorizontalCases))]
    public void Horizontal_group_places_children_in_a_row(bool expand, TextAnchor alignment, float spacing, float[] xs, float[] widths)
    {
        var (group, children) = Row<HorizontalLayoutGroup>(new Vector2(300, 100), new(50, 30), new(100, 40));
        var g = group.sceneObject.GetComponent<HorizontalLayoutGroup>()!;
        g.padding = new RectOffset(10, 20, 5, 5);
        g.spacing = spacing;
        g.childAlignment = alignment;
        g.childForceExpandWidth = expand;
        // With expansion on, heights could grow into the 90 units inside the padding, and the
        // preferred height checked below would not hold.
        g.childForceExpandHeight = false;

        _host.RunFrame(1 / 60f);

        for (var i = 0; i < children.Length; i++)
        {
            var r = Local(children[i]);
            Assert.Equal(xs[i], r.xMin, 3);
            Assert.Equal(widths[i], r.width, 3);
        }
        // Heights are the preferred ones, hanging from the top padding.
        Assert.Equal(95f, Local(children[0]).yMax, 3);
        Assert.Equal(30f, Local(children[0]).height, 3);
    }

    [Fact]
    public void Vertical_group_stacks_children_from_the_top_and_reports_its_preferred_size()
    {
        var (group, children) = Row<VerticalLayoutGroup>(new Vector2(200, 300), new(50, 30), new(100, 40), new(80, 20));
        var g = group.sceneObject.GetComponent<VerticalLayoutGroup>()!;
        g.spacing = 10;
        g.padding = new RectOffset(0, 0, 4, 6);
        g.childForceExpandHeight = false;
        g.childForceExpandWidth = true;

        _host.RunFrame(1 / 60f);

        // Y runs upwards, so the first top edge is 300 - 4 = 296, the next 296 - 30 - 10 = 256 and
        // the last 256 - 40 - 10 = 206.
        Assert.Equal(new[] { 296f, 256f, 206f }, children.Select(c => Local(c).yMax));
        Assert.All(children, c => Assert.Equal(200f, Local(c).width, 3));
        Assert.Equal(4 + 30 + 10 + 40 + 10 + 20 + 6, g.preferredHeight, 3);
        // Across the stacking direction the widest child decides, whereas heights add up.
        Assert.Equal(100f, g.preferredWidth, 3);
    }

    [Fact]
    public void Content_size_fitter_grows_a_group_to_its_children_and_follows_new_ones()
    {
        var (group, _) = Row<VerticalLayoutGroup>(new Vector2(200, 10), new(50, 30), new(100, 40));
        var g = group.sceneObject.GetComponent<VerticalLayoutGroup>()!;
        g.childForceExpandHeight = false;
        var fitter = group.sceneObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        _host.RunFrame(1 / 60f);
        // Height is the sum 30 + 40 and width is the wider child. Padding and spacing keep their
        // defaults, which add nothing here.
        Assert.Equal(new Vector2(100, 70), group.rect.size);

        var extra = UiBuilder.Add<LayoutElement>(group, "extra", Vector2.Zero, new Vector2(10, 10));
        extra.preferredHeight = 25;
        extra.preferredWidth = 120;
        _host.RunFrame(1 / 60f);
        // The new child adds 25 to the height and, at 120, becomes the widest.
        Assert.Equal(new Vector2(120, 95), group.rect.size);

        extra.sceneObject.SetActive(false);
        _host.RunFrame(1 / 60f);
        Assert.Equal(new Vector2(100, 70), group.rect.size);
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_place()
    {
        var (group, children) = Row<HorizontalLayoutGroup>(new Vector2(300, 50), new(50, 30), new(60, 30), new(70, 30));
        var g = group.sceneObject.GetComponent<HorizontalLayoutGroup>()!;
        g.childForceExpandWidth = false;
        // The two ways of dropping out are tested together: the first child opts out while still
        // active, the second is switched off.
        children[0].sceneObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        children[1].sceneObject.SetActive(false);

        _host.RunFrame(1 / 60f);

        // A slot kept for either of the first two would push the third child right, to 50, 60 or
        // 110.
        Assert.Equal(0f, Local(children[2]).xMin, 3);
        Assert.Equal(70f, g.preferredWidth, 3);
    }

    public static TheoryData<GridLayoutGroup.Corner, GridLayoutGroup.Axis, Vector2[]> GridCases => new()
    {
        // Four 40 x 20 cells, spacing (10, 5), two columns, in a 200 x 100 group: expected lower-left corners of the cells.
        { GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, [new(0, 80), new(50, 80), new(0, 55), new(50, 55)] },
        { GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, [new(0, 80), new(0, 55), new(50, 80), new(50, 55)] },
        { GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, [new(50, 55), new(0, 55), new(50, 80), new(0, 80)] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_fills_cells_from_its_start_corner(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, Vector2[] expected)
    {
        var group = UiBuilder.Add<GridLayoutGroup>(_canvas, "grid", Vector2.Zero, new Vector2(200, 100));
        group.cellSize = new Vector2(40, 20);
        group.spacing = new Vector2(10, 5);
        group.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        group.constraintCount = 2;
        group.startCorner = corner;
        group.startAxis = axis;
        // Cells have no LayoutElement and start at 5 x 5; the grid imposes its own cell size on
        // them.
        var cells = Enumerable.Range(0, 4).Select(i => UiBuilder.Add<RectTransform>(group, $"cell{i}", Vector2.Zero, new Vector2(5, 5))).ToArray();

        _host.RunFrame(1 / 60f);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i], Local(cells[i]).min, new Vector2Comparer(0.01f));
            Assert.Equal(new Vector2(40, 20), cells[i].rect.size);
        }
        // Four cells in two columns make two rows: 2 * 40 + 10 = 90 wide and 2 * 20 + 5 = 45 high.
        Assert.Equal(90f, group.preferredWidth, 3);
        Assert.Equal(45f, group.preferredHeight, 3);
    }

    [Fact]
    public void Rebuild_immediately_lays_out_without_a_frame()
    {
        var (group, children) = Row<HorizontalLayoutGroup>(new Vector2(300, 50), new(50, 30), new(60, 30));
        group.sceneObject.GetComponent<HorizontalLayoutGroup>()!.childForceExpandWidth = false;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        Assert.Equal(50f, Local(children[1]).xMin, 3);
    }

    [Fact]
    public void Each_marked_layout_is_rebuilt_once_in_the_next_frame_however_often_it_was_marked()
    {
        var layouts = Enumerable.Range(0, 3)
            .Select(i => UiBuilder.Add<CountingController>(_canvas, $"layout{i}", new Vector2(i * 20, 0), new Vector2(10, 10)))
            .ToArray();
        // Lets any rebuild caused by building the scene run first, so that the counters can be
        // reset to a known state.
        _host.RunFrame(1f / 60);
        foreach (var layout in layouts)
            layout.Rebuilds = 0;

        // Going through the list twice marks every layout two times before the frame.
        foreach (var layout in layouts.Concat(layouts))
            LayoutRebuilder.MarkLayoutForRebuild(layout.rectTransform);
        _host.RunFrame(1f / 60);
        Assert.Equal([1, 1, 1], layouts.Select(l => l.Rebuilds));

        LayoutRebuilder.MarkLayoutForRebuild(layouts[1].rectTransform);
        _host.RunFrame(1f / 60);
        // Counters are not reset in between, so the outer layouts staying at 1 shows that their
        // earlier marks were used up.
        Assert.Equal([1, 2, 1], layouts.Select(l => l.Rebuilds));
    }

    private sealed class CountingController : Component, ILayoutController
    {
        public int Rebuilds { get; set; }

        public RectTransform rectTransform => (RectTransform)transform;

        /// <summary>
        /// Counting in just one of the two passes makes a full horizontal and vertical rebuild add
        /// one, not two.
        /// </summary>
        public void SetLayoutHorizontal() => Rebuilds++;

        public void SetLayoutVertical() { }
    }
}
