namespace Vireo;

public partial class SlotScrollView
{
    // what an unknown id or UID gives; never handed out itself, only copied
    private static readonly IconData s_emptyRecord = new();

    // The Get*IconData operations hand out copies, so a script that edits what it got leaves the catalogue as it
    // was; the columns and the view itself read the catalogue's records through the *Record methods instead.

    /// <summary>A copy of a random kind allowed in the current mode and column, fitted to the tall-icon rules.</summary>
    public virtual IconData GetRandomIconData(int columnIdx, string lastIconUID) => PickRandom(columnIdx, lastIconUID).Clone();

    /// <summary>A copy of the kind for entry <paramref name="stopResultRowIdx"/> (1-based) of the column's stop sequence.</summary>
    public IconData GetStopIconData(int columnIdx, int stopResultRowIdx, string lastIconUID) =>
        StopRecord(columnIdx, stopResultRowIdx, lastIconUID).Clone();

    /// <summary>A copy of the kind for result row <paramref name="rowIdx"/> (1-based, top first) of the column.</summary>
    public IconData GetIconData(int columnIdx, int rowIdx, string lastIconUID) => ResultRecord(columnIdx, rowIdx, lastIconUID).Clone();

    /// <summary>A copy of the first kind with <paramref name="iconId"/>, else an empty record.</summary>
    public IconData GetIconData(int iconId) => RecordById(iconId).Clone();

    /// <summary>The catalogue's own record of a random choice; a view that chooses in its own way is asked for it.</summary>
    internal IconData RandomRecord(int columnIdx, string lastIconUID) =>
        GetType() == typeof(SlotScrollView) ? PickRandom(columnIdx, lastIconUID) : GetRandomIconData(columnIdx, lastIconUID);

    internal IconData StopRecord(int columnIdx, int stopResultRowIdx, string lastIconUID) =>
        ChooseById(columnIdx, StopResultOf(columnIdx)[stopResultRowIdx - 1], lastIconUID);

    internal IconData ResultRecord(int columnIdx, int rowIdx, string lastIconUID) =>
        ChooseById(columnIdx, ResultOf(columnIdx)[rowIdx - 1], lastIconUID);

    internal IconData RecordById(int iconId) => GetIconDataOrNull(iconId) ?? s_emptyRecord;

    private IconData PickRandom(int columnIdx, string lastIconUID)
    {
        var uids = _tempRandomUIDList;
        uids.Clear();
        foreach (var d in iconSpriteList)
        {
            if (d.showMode.Contains(mode) && d.showColumn.Contains(columnIdx))
                uids.Add(d.UID);
        }
        if (uids.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(columnIdx), columnIdx,
                $"Reel view '{Name}': no icon kind may be chosen in column {columnIdx} in mode {mode}.");
        var uid = uids[_random.Range(0, uids.Count)];
        uids.Clear();
        foreach (var rule in _specialColumnShowRules)
            rule.GetRuleUID(lastIconUID, ref uid, true);
        return FindByUID(uid);
    }

    private IconData ChooseById(int columnIdx, int id, string lastIconUID)
    {
        string? uid = null;
        foreach (var d in iconSpriteList)
        {
            if (d.id == id && d.showMode.Contains(mode) && d.showColumn.Contains(columnIdx))
            {
                uid = d.UID;
                break;
            }
        }
        if (uid is null)
        {
            foreach (var d in iconSpriteList)
            {
                if (d.id == id)
                {
                    uid = d.UID;
                    break;
                }
            }
        }
        uid ??= "";
        foreach (var rule in _specialColumnShowRules)
            rule.GetRuleUID(lastIconUID, ref uid, false);
        return FindByUID(uid);
    }

    private IconData FindByUID(string uid)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.UID == uid)
                return d;
        }
        return s_emptyRecord;
    }

    private IconData? FindFirst(string uid)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.UID == uid)
                return d;
        }
        return null;
    }

    private bool IsBottomPiece(string uid)
    {
        foreach (var rule in _specialColumnShowRules)
        {
            if (rule.IsBottomPiece(uid))
                return true;
        }
        return false;
    }

    /// <summary>A random kind that does not begin a tall icon.</summary>
    private IconData DrawNotBottomPiece(int columnIdx, string lastUID)
    {
        for (var i = 0; i < MaxRedraws; i++)
        {
            var r = RandomRecord(columnIdx, lastUID);
            if (!IsBottomPiece(r.UID))
                return r;
        }
        throw new InvalidOperationException(
            $"Reel view '{Name}': column {columnIdx} drew only bottom pieces of tall icons {MaxRedraws} times; the catalogue needs kinds that are not.");
    }

    /// <summary>
    /// Builds column <paramref name="columnIdx"/>'s stop sequence of <paramref name="totalNum"/> filler ids,
    /// the last 2 × (S − 1) of which never begin a tall icon; the end fits the top of the result.
    /// </summary>
    public void SetStopResult(int columnIdx, int totalNum, string lastUID)
    {
        if (!_stopResultDic.TryGetValue(columnIdx, out var list))
            _stopResultDic[columnIdx] = list = [];
        list.Clear();
        var b = GetSlotScroll(columnIdx).ShowCount - 1;
        for (var i = 0; i < totalNum - 2 * b; i++)
        {
            var r = RandomRecord(columnIdx, lastUID);
            list.Add(r.id);
            lastUID = r.UID;
        }
        for (var i = 0; i < b; i++)
        {
            var r = DrawNotBottomPiece(columnIdx, lastUID);
            list.Add(r.id);
            lastUID = r.UID;
        }

        SpecialColumnShowRule? rule = null;
        var run = 0;
        foreach (var id in ResultOf(columnIdx))
        {
            SpecialColumnShowRule? entryRule = null;
            var record = GetIconDataOrNull(id);
            if (record is not null)
            {
                foreach (var candidate in _specialColumnShowRules)
                {
                    if (candidate.IconDataUID.Contains(record.UID))
                    {
                        entryRule = candidate;
                        break;
                    }
                }
            }
            if (entryRule is null)
                run = 0;
            else if (!ReferenceEquals(entryRule, rule))
                run = 1;
            else
                run += 1;
            rule = entryRule;
        }
        var seed = rule is not null ? rule.IconDataUID[rule.IconDataUID.Count - run] : "";

        var tail = _tempStopList;
        tail.Clear();
        var last = seed;
        for (var i = 0; i < b; i++)
        {
            var r = DrawNotBottomPiece(columnIdx, last);
            tail.Add(r.id);
            last = r.UID;
        }
        for (var i = tail.Count - 1; i >= 0; i--)
            list.Add(tail[i]);
        tail.Clear();
    }

    private IconData? GetIconDataOrNull(int id)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.id == id)
                return d;
        }
        return null;
    }
}
