using System.Globalization;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>
/// The pay-line diagrams: per pay line a clone of <see cref="template"/> under <see cref="content"/>, its child
/// "no" showing the line's number and its child "content" a grid of <see cref="ColumnCount"/> ×
/// <see cref="LineCount"/> cells (row-major, top row first) with the line's cells in <see cref="lineColor"/>.
/// Awake draws the lines of <see cref="cfg"/>; <see cref="SetConfig"/> redraws from lists a script gives.
/// </summary>
[LuaExport]
public sealed class PaytableLines : Behaviour
{
    public int ColumnCount = 5;

    public int LineCount = 3;

    public RectTransform? template;

    public RectTransform? content;

    /// <summary>One line per pay line: comma-separated row indices, one per reel.</summary>
    public string cfg = "";

    /// <summary>Colour of the cells on the line; transparent black means green.</summary>
    public Color lineColor;

    /// <summary>Colour of the other cells; transparent black leaves the image's own colour.</summary>
    public Color defaultColor;

    /// <summary>Stored only.</summary>
    public int pageCount = 20;

    [NonSerialized] private bool _init;

    protected override void Awake()
    {
        if (_init || template is null || content is null || string.IsNullOrEmpty(cfg) || ColumnCount * LineCount <= 0)
            return;
        var lines = PaytableRows.Lines(cfg).Select((text, k) => ParseLine(text, k)).ToList();
        for (var k = 0; k < lines.Count; k++)
            CheckLine(lines[k], k);
        for (var k = 0; k < lines.Count; k++)
            AddDiagram(k, lines[k], constrain: false);
    }

    /// <summary>
    /// Redraws one diagram per entry of <paramref name="config"/>. A non-zero <paramref name="line"/> replaces
    /// the row count and a non-zero <paramref name="row"/> the column count; with no cells nothing is drawn.
    /// A row index outside the grid fails before anything is redrawn.
    /// </summary>
    public void SetConfig(List<List<int>> config, int line, int row)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (line != 0)
            LineCount = line;
        if (row != 0)
            ColumnCount = row;
        if (line * row <= 0)
            return;
        if (template is null || content is null)
            throw new InvalidOperationException($"PaytableLines '{Name}': the diagram template or the content is not set.");
        for (var k = 0; k < config.Count; k++)
            CheckLine(config[k] ?? throw new ArgumentException($"PaytableLines '{Name}': pay line {k + 1} is missing."), k);
        content.RemoveAllChildren();
        for (var k = 0; k < config.Count; k++)
            AddDiagram(k, config[k], constrain: true);
        _init = true;
    }

    /// <summary>The grid cell of reel <paramref name="reel"/> on a line through row <paramref name="rowIndex"/>.</summary>
    internal int CellOf(int rowIndex, int reel) => rowIndex * ColumnCount + reel;

    private List<int> ParseLine(string text, int k)
    {
        var rows = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"PaytableLines '{Name}': pay line {k + 1} \"{text}\": \"{piece}\" is not a row index.");
            rows.Add(value);
        }
        return rows;
    }

    private void CheckLine(List<int> rows, int k)
    {
        for (var reel = 0; reel < rows.Count; reel++)
        {
            if (rows[reel] < 0 || rows[reel] >= LineCount || reel >= ColumnCount)
                throw new ArgumentOutOfRangeException(nameof(rows), $"PaytableLines '{Name}': pay line {k + 1}: row {rows[reel]} of reel {reel + 1} is outside the {ColumnCount}×{LineCount} grid.");
        }
    }

    private void AddDiagram(int k, List<int> rows, bool constrain)
    {
        var diagram = PaytableRows.Clone(template!, content!);
        PaytableRows.TextOf(diagram, "no").text = (k + 1).ToString(CultureInfo.InvariantCulture);
        var grid = PaytableRows.ChildOf(diagram, "content");
        var cells = ColumnCount * LineCount;
        var onLine = new bool[cells];
        for (var reel = 0; reel < rows.Count; reel++)
            onLine[CellOf(rows[reel], reel)] = true;
        var on = lineColor == Color.clear ? Color.green : lineColor;
        for (var cell = 0; cell < cells; cell++)
        {
            var item = new SceneObject("item", typeof(RectTransform));
            item.transform.SetParent(grid, false);
            var image = item.AddComponent<Image>();
            if (onLine[cell])
                image.color = on;
            else if (defaultColor != Color.clear)
                image.color = defaultColor;
        }
        if (constrain && grid.GetComponent<GridLayoutGroup>() is { } layout)
        {
            layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            layout.constraintCount = ColumnCount;
        }
    }
}
