namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>Stores the results of every column (<paramref name="matrix"/>) and flickers the icons at <paramref name="pos"/> ([column, row], 0-based).</summary>
    public void ChangeIconByPos(List<List<int>> pos, List<List<int>> matrix)
    {
        ArgumentNullException.ThrowIfNull(pos);
        ArgumentNullException.ThrowIfNull(matrix);
        var flicker = _slotViewIconChange ?? throw new InvalidOperationException(
            $"Reel view '{Name}': call InitSlotViewIconChange before ChangeIconByPos.");
        SlotViewIconChange.CheckPositions(pos);
        for (var i = 0; i < matrix.Count; i++)
            SetResult(i + 1, matrix[i]);
        flicker.StartChange(pos);
    }

    /// <summary>Creates the flicker; <paramref name="changeEnd"/> is called when a flicker ends.</summary>
    public void InitSlotViewIconChange(Action? changeEnd)
    {
        _slotViewIconChange = new SlotViewIconChange(this);
        _slotViewIconChange.SetChangeEndCall(changeEnd);
    }

    /// <summary>
    /// The first kind allowed in column 1 and the current mode whose id differs from <paramref name="id"/>, or
    /// none: the flicker's way out when random draws keep repeating an id.
    /// </summary>
    internal IconData? FirstKindOtherThan(int id)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.id != id && d.showMode.Contains(mode) && d.showColumn.Contains(1))
                return d;
        }
        return null;
    }
}
