/*
 * Checks the three paytable components: PaytableIcon makes payout rows from a text, PaytableIcons
 * makes blocks of a picture with such rows, and PaytableLines draws pay lines as coloured grids.
 * The helpers build small scene trees with the child names the components look up, fill the fields
 * while the object is inactive and then activate it, which makes the component build its content.
 * Tests that change content run a frame before they count children.
 */
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Client.Tests.net;
using Vireo;

namespace Client.Tests.Reels.Paytable;

public sealed class PaytableTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Every node gets a RectTransform besides the components asked for. The parent is set without
    /// keeping the world position, so local values stay as they were.
    /// </summary>
    private static Transform Node(string name, Transform? parent, params Type[] components)
    {
        var o = new SceneObject(name, [typeof(RectTransform), .. components]);
        if (parent is not null)
            o.transform.SetParent(parent, false);
        return o.transform;
    }

    /// <summary>A hidden payout row with the texts "lj" and "bs".</summary>
    private static Transform RowTemplate(Transform? parent = null, string name = "row")
    {
        var row = Node(name, parent);
        Node("lj", row, typeof(Text));
        Node("bs", row, typeof(Text));
        row.sceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Runs a frame before reading, so that replaced rows no longer count. A row comes back as its
    /// "lj" and "bs" texts joined by a bar.
    /// </summary>
    private List<string> Rows(Transform content)
    {
        _host.RunFrame(1f / 60f);
        return Enumerable.Range(0, content.childCount).Select(content.GetChild)
            .Select(r => r.Find("lj")!.GetComponent<Text>()!.text + "|" + r.Find("bs")!.GetComponent<Text>()!.text).ToList();
    }

    private PaytableIcon Icon(string data)
    {
        var o = new SceneObject("Icon", typeof(RectTransform));
        // Kept inactive until template, content and data are set, because the component builds its
        // rows from them on activation.
        o.SetActive(false);
        var icon = o.AddComponent<PaytableIcon>();
        icon.template = RowTemplate();
        icon.content = Node("content", o.transform);
        icon.data = data;
        o.SetActive(true);
        return icon;
    }

    [Theory]
    [InlineData(",,10,25,100", new[] { "3X|  10", "4X|  25", "5X|  100" })]
    [InlineData("", new string[0])]
    [InlineData("5", new[] { "1X|  5" })]
    [InlineData("1,,3", new[] { "1X|  1", "3X|  3" })]
    public void Payout_text_makes_one_row_per_piece_numbered_by_position(string data, string[] expected)
    {
        var icon = Icon(data);
        Assert.Equal(expected, Rows(icon.content!));
    }

    [Fact]
    public void Make_replaces_the_rows_and_an_empty_text_clears_them()
    {
        var icon = Icon("1,2");
        Assert.Equal(2, Rows(icon.content!).Count);
        icon.Make("");
        Assert.Empty(Rows(icon.content!));
    }

    private static Sprite Picture(int w, int h) => Sprite.Create(new Texture2D(w, h), new Rect(0, 0, w, h), new System.Numerics.Vector2(0.5f, 0.5f), 100f);

    private static (PaytableIcons Icons, Transform Content) Blocks(string cfg, Sprite[] images, string name = "Icons")
    {
        var o = new SceneObject(name, typeof(RectTransform));
        // Inactive for the same reason as in Icon: cfg and images must be in place when the
        // component starts.
        o.SetActive(false);
        var block = Node("block", null);
        Node("icon", block, typeof(Image));
        var list = Node("text_list", block);
        // This row template lies inside the block's own list, so copies of the block bring it
        // along and it has to be gone before the rows are counted.
        RowTemplate(list, "text");
        block.sceneObject.SetActive(false);
        var icons = o.AddComponent<PaytableIcons>();
        icons.template = (RectTransform)block;
        icons.content = Node("content", o.transform);
        icons.cfg = cfg;
        icons.images = images;
        o.SetActive(true);
        return (icons, icons.content);
    }

    [Fact]
    public void Blocks_show_their_picture_at_its_size_and_their_payouts_while_the_row_template_goes()
    {
        // Each line of cfg is one block and takes the picture at the same position.
        var (_, content) = Blocks(",,10,25\n2,4", [Picture(40, 30), Picture(20, 20)]);
        _host.RunFrame(1f / 60f);
        Assert.Equal(2, content.childCount);
        var first = content.GetChild(0);
        Assert.Equal(new System.Numerics.Vector2(40, 30), ((RectTransform)first.Find("icon")!).sizeDelta);
        // Exactly these rows may be in the list; a leftover template would show up as an extra
        // entry.
        Assert.Equal(["3X|  10", "4X|  25"], Rows(first.Find("text_list")!));
        Assert.Equal(["1X|  2", "2X|  4"], Rows(content.GetChild(1).Find("text_list")!));
    }

    [Fact]
    public void A_block_without_a_picture_is_refused_naming_its_line_and_SetIcons_then_keeps_the_old_blocks()
    {
        // The unique name ties the recorded messages to this object.
        var name = "Icons" + Guid.NewGuid().ToString("N");
        using (var log = new ClientLogRecorder(name))
        {
            var (_, built) = Blocks("1\n2\n3", [Picture(4, 4)], name);
            Assert.Contains(log.Messages, m => m.Contains("line 2 of 3", StringComparison.Ordinal));
            Assert.Equal(0, built.childCount);
        }

        var (icons, content) = Blocks("1", [Picture(4, 4)]);
        // Called directly, the mismatch is thrown to the caller instead of logged, and the check
        // comes before the old block is removed.
        Assert.Throws<ArgumentException>(() => icons.SetIcons([[1f], [2f]], [Picture(4, 4)]));
        _host.RunFrame(1f / 60f);
        Assert.Equal(1, content.childCount);
    }

    [Fact]
    public void SetIcons_skips_payouts_at_or_below_zero_but_keeps_their_numbering()
    {
        var (icons, content) = Blocks("1", [Picture(4, 4)]);
        // Positions 1 and 2 hold 0 and -1 and give no row, so 2.5 is still numbered 3X.
        icons.SetIcons([[0f, -1f, 2.5f, 10f]], [Picture(8, 8)]);
        _host.RunFrame(1f / 60f);
        Assert.Equal(1, content.childCount);
        Assert.Equal(["3X|  2.5", "4X|  10"], Rows(content.GetChild(0).Find("text_list")!));
    }

    private static PaytableLines Lines(string cfg, Color lineColor = default, Color defaultColor = default, string name = "Lines")
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.SetActive(false);
        var diagram = Node("diagram", null);
        Node("no", diagram, typeof(Text));
        Node("content", diagram, typeof(GridLayoutGroup));
        // The template stays hidden; activating the lines object below draws a diagram for each
        // line of cfg.
        diagram.sceneObject.SetActive(false);
        var lines = o.AddComponent<PaytableLines>();
        lines.template = (RectTransform)diagram;
        lines.content = (RectTransform)Node("content", o.transform);
        lines.cfg = cfg;
        lines.lineColor = lineColor;
        lines.defaultColor = defaultColor;
        o.SetActive(true);
        return lines;
    }

    /// <summary>
    /// Reads the grid as text, row after row, with '#' for cells in the given colour and '.' for
    /// the others.
    /// </summary>
    private static string Cells(Transform diagram, Color on)
    {
        var grid = diagram.Find("content")!;
        return string.Concat(Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<Image>()!.color == on ? '#' : '.'));
    }

    [Theory]
    [InlineData("0,1,2,1,0", "#...#.#.#...#..")]
    [InlineData("1,1,1,1,1", ".....#####.....")]
    [InlineData("2,2,0,0,2", "..##......##..#")]
    public void A_line_colours_its_cells_row_by_row(string cfg, string expected)
    {
        var lines = Lines(cfg);
        var diagram = lines.content!.GetChild(0);
        Assert.Equal("1", diagram.Find("no")!.GetComponent<Text>()!.text);
        // No colours were given, so the line falls back to green.
        Assert.Equal(expected, Cells(diagram, Color.green));
    }

    [Fact]
    public void Given_colours_paint_the_line_and_the_other_cells()
    {
        var lines = Lines("0,0,0,0,0\n2,2,2,2,2", Color.red, Color.gray);
        Assert.Equal(2, lines.content!.childCount);
        var second = lines.content.GetChild(1);
        Assert.Equal("2", second.Find("no")!.GetComponent<Text>()!.text);
        Assert.Equal("..........#####", Cells(second, Color.red));
        Assert.Equal("##########.....", Cells(second, Color.gray));
    }

    [Theory]
    [InlineData("0,1,x,1,0", "\"x\" is not a row index")]
    [InlineData("0,1,3,1,0", "row 3 of reel 3")]
    public void A_bad_line_is_refused_naming_it(string cfg, string expected)
    {
        var name = "Lines" + Guid.NewGuid().ToString("N");
        using var log = new ClientLogRecorder(name);
        var lines = Lines("1,1,1,1,1\n" + cfg, name: name);
        Assert.Contains(log.Messages, m => m.Contains("pay line 2", StringComparison.Ordinal) && m.Contains(expected, StringComparison.Ordinal));
        // The first line is valid, but one bad line keeps the whole set from being drawn.
        Assert.Equal(0, lines.content!.childCount);
    }

    [Fact]
    public void SetConfig_redraws_with_the_new_grid_and_constrains_its_columns()
    {
        var lines = Lines("1,1,1,1,1");
        // The arguments after the lines are the row count and the column count. LineCount is the
        // number of grid rows, not of pay lines.
        lines.SetConfig([[0, 1, 0], [1, 0, 1]], 2, 3);
        _host.RunFrame(1f / 60f);
        Assert.Equal((3, 2), (lines.ColumnCount, lines.LineCount));
        Assert.Equal(2, lines.content!.childCount);
        // Two rows of three: "#.#" above ".#.".
        Assert.Equal("#.#.#.", Cells(lines.content.GetChild(0), Color.green));
        Assert.Equal(3, lines.content.GetChild(1).Find("content")!.GetComponent<GridLayoutGroup>()!.constraintCount);
    }

    [Fact]
    public void SetConfig_with_no_cells_only_takes_the_counts()
    {
        var lines = Lines("1,1,1,1,1");
        // Zero rows leaves no cells to draw: the 4 columns are taken, the row count stays 3 and
        // the old diagram remains as it was.
        lines.SetConfig([[0, 0, 0, 0]], 0, 4);
        _host.RunFrame(1f / 60f);
        Assert.Equal((4, 3), (lines.ColumnCount, lines.LineCount));
        Assert.Equal(1, lines.content!.childCount);
        Assert.Equal(".....#####.....", Cells(lines.content.GetChild(0), Color.green));
    }
}
