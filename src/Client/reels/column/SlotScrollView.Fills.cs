/*
 * Puts icons on the columns at once, without a spin. OpenShow first stores a result for each
 * column, because AllResultIcon reads the stored results and throws without them; AllRandomIcon
 * neither needs nor changes them. Both drawing methods go from the bottom row up and pass on each
 * UID, since the tall-icon rules choose a piece by the one below it.
 */
namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>Fills the opening screen from the scene's opening ids, the rest at random. Once per view, before any result.</summary>
    public void OpenShow()
    {
        for (var c = 1; c <= ColumnCount; c++)
        {
            var s = GetSlotScroll(c).ShowCount;
            var ids = new List<int>(s);
            for (var i = 0; i < s; i++)
                ids.Add(-1);
            if (!_resultDic.TryAdd(c, ids))
                throw new ArgumentException($"Reel view '{Name}': column {c} already has a result; OpenShow runs once, before any SetResult.");
        }
        var opened = Math.Min(_opens.Count, ColumnCount);
        for (var j = 0; j < opened; j++)
        {
            var target = _resultDic[j + 1];
            // Surplus opening ids are ignored; rows without one keep -1 and are drawn at random
            // below.
            var n = Math.Min(_opens[j].uid.Count, target.Count);
            for (var i = 0; i < n; i++)
                target[i] = _opens[j].uid[i];
        }
        for (var c = 1; c <= ColumnCount; c++)
        {
            var target = _resultDic[c];
            for (var i = 0; i < target.Count; i++)
            {
                if (target[i] == -1)
                    target[i] = RandomRecord(c, "").id;
            }
        }
        AllResultIcon();
    }

    /// <summary>Every column shows its current result at once.</summary>
    public void AllResultIcon()
    {
        // A column without a result throws here, before any icon changes.
        for (var c = 1; c <= ColumnCount; c++)
            SetStopResult(c, 2 * ResultOf(c).Count - 2, "");
        for (var c = 1; c <= ColumnCount; c++)
        {
            var column = GetSlotScroll(c);
            var s = column.ShowCount;
            var lastUID = "";
            var left = 3 * s;
            var k = 1;
            for (var j = 0; j <= 2 * s - 3; j++)
            {
                // These stop kinds are not shown; only their UIDs matter, leading up to the bottom
                // result row.
                if (left > 2 * s - 2)
                    lastUID = StopRecord(c, k++, lastUID).UID;
                left -= 1;
            }
            for (var row = s; row >= -1; row--)
            {
                // With S = 3, left is 5 after the walk: rows 3, 2 and 1 see 5, 4 and 3 and take
                // results, rows 0 and -1 are random.
                var r = left >= 3 ? ResultRecord(c, row, lastUID) : RandomRecord(c, lastUID);
                lastUID = r.UID;
                column.GetIcon(row)?.SetData(r);
                left -= 1;
            }
        }
    }

    /// <summary>Every icon of every column gets a random kind, bottom row first.</summary>
    public void AllRandomIcon()
    {
        for (var c = 1; c <= ColumnCount; c++)
        {
            var column = GetSlotScroll(c);
            var lastUID = "";
            for (var row = column.ShowCount; row >= -1; row--)
            {
                var r = RandomRecord(c, lastUID);
                lastUID = r.UID;
                // A row without an icon is skipped, but its UID still steers the row above.
                column.GetIcon(row)?.SetData(r);
            }
        }
    }
}
