using System.Numerics;

namespace Vireo;

public sealed partial class OlvarisRoller
{
    /// <summary>The icon on <paramref name="line"/> counted from the bottom; none below the window.</summary>
    public OlvarisIcon? GetIcon(int line, int row) => line < 0 ? null : GetRow(row).GetLineIcon(line);

    /// <summary>The icon on <paramref name="line"/> counted from the top; none outside the window.</summary>
    public OlvarisIcon? GetIcon4Lua(int line, int row) =>
        IsLine(line) ? GetRow(row).GetLineIcon(lineCount - 1 - line) : null;

    /// <summary>The world position of the centre of a cell, <paramref name="line"/> counted from the top; none outside the window.</summary>
    public Vector3? GetPosition(int line, int row) =>
        IsLine(line) ? GetRow(row).transform.TransformPoint(new Vector3(0f, iconHeight * (lineCount - 1 - line + 0.5f), 0f)) : null;

    /// <summary>Per reel the base ids on the visible lines, top line first.</summary>
    public List<List<int>> GetAllIcons()
    {
        var all = new List<List<int>>(rowCount);
        foreach (var row in _rows)
            all.Add(BaseIds(row.GetIcons()));
        return all;
    }

    /// <summary>
    /// Fills every reel at once in the mode of <paramref name="width"/>: one id list per reel, top line first;
    /// an empty list repeats the lines of the reel to its left.
    /// </summary>
    public void SetAllIcons(List<List<int>> icons, int width)
    {
        ArgumentNullException.ThrowIfNull(icons);
        if (icons.Count != rowCount)
            throw new ArgumentException($"OlvarisRoller '{Name}': {icons.Count} id lists for {rowCount} reels.", nameof(icons));
        ruler!.mode = width;
        for (var i = 0; i < rowCount; i++)
        {
            var list = icons[i] ?? [];
            if (list.Count == 0)
            {
                if (i == 0)
                    throw new ArgumentException($"OlvarisRoller '{Name}': the list of reel 0 is empty and has no reel to its left to copy.", nameof(icons));
                list = icons[i - 1].GetRange(0, Math.Min(lineCount, icons[i - 1].Count));
                icons[i] = list;
            }
            ruler.FixResult(list, i);
            _rows[i].SetIcons(list);
        }
    }

    public void ShowAll()
    {
        foreach (var row in _rows)
            row.ShowAll();
    }

    public void ShowAllIconMask(bool show)
    {
        for (var i = 0; i < rowCount; i++)
            ShowIconMask(i, show);
    }

    /// <summary>The icons' and the cell masks of one reel.</summary>
    public void ShowIconMask(int row, bool show)
    {
        GetRow(row).ShowAllIconMask(show);
        if (_masks.Length == 0)
            return;
        foreach (var mask in _masks[row])
            mask.ShowMask(show);
    }

    /// <summary>The cell mask and the icon on <paramref name="line"/> counted from the top; nothing outside the window.</summary>
    public void ShowMask(int line, int row, bool show)
    {
        if (!IsLine(line))
            return;
        var bottomLine = lineCount - 1 - line;
        CheckRow(row);
        if (_masks.Length > 0)
            _masks[row][bottomLine].ShowMask(show);
        GetRow(row).GetLineIcon(bottomLine)?.ShowMask(show);
    }

    private bool IsLine(int line) => line >= 0 && line < lineCount;
}
