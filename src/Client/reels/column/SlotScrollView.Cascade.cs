namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>
    /// Starts column <paramref name="col"/>'s cascade with its new <paramref name="result"/>; each entry of
    /// <paramref name="clear_pos"/> names a cleared visible row at element 1 (0 = top).
    /// </summary>
    public void StartDropByCol(int col, List<int> result, List<List<int>> clear_pos)
    {
        ArgumentNullException.ThrowIfNull(clear_pos);
        SetResult(col, result);
        var column = GetSlotScroll(col);
        column.SetChildCanMove(false);
        if (clear_pos.Count == 0)
            SingleScrollDrop(col);
        else
            column.DropIcon(result, clear_pos);
    }

    /// <summary>Column <paramref name="columnIdx"/> finished its cascade.</summary>
    public void SingleScrollDrop(int columnIdx)
    {
        _callbackSingleDroped?.Invoke(columnIdx, ResultOf(columnIdx));
        dropStop += 1;
        if (dropStop != ColumnCount)
            return;
        foreach (var entry in children)
            entry.child!.SetChildCanMove(true);
        _callbackDropedComplete?.Invoke();
    }
}
