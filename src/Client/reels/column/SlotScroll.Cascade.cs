/*
 * Runs a column's cascade, from refilling cleared rows to reporting that the last icon has landed.
 * DropIcon reorders the existing icons, gives each falling one a landing height and enters S_DROP;
 * the fixed step then calls DropMove until nothing is moving or waiting. The two halves share
 * canMove (falling now) and dropDelayTag (still to land), with ReleaseAfter switching a waiting
 * icon to falling. Icon movement must be switched off before DropIcon, as the view's
 * StartDropByCol does, or icons that should stay put would fall too.
 */
using System.Collections;
using Platform.Animation;
using Platform.Routines;

namespace Vireo;

public partial class SlotScroll
{
    /// <summary>
    /// Starts a cascade on a column at rest whose icons the view has stopped: the icons at the cleared rows
    /// (element 1 of each <paramref name="clear_pos"/> entry, 0 = top) leave, the icons above fall into the
    /// holes, and the newcomers fall in from above with staggered delays, taking the kinds of <paramref name="result"/>.
    /// </summary>
    public void DropIcon(List<int> result, List<List<int>> clear_pos)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(clear_pos);
        if (_state != STATE.S_OVER)
            throw new InvalidOperationException($"Column {_columnIdx} can only cascade at rest; it is in {_state}.");
        var s = _data.iconShowCount;
        if (result.Count < s)
            throw new ArgumentException($"Column {_columnIdx} needs {s} result ids for a cascade, got {result.Count}.", nameof(result));
        var clear = _clearScratch;
        clear.Clear();
        foreach (var entry in clear_pos)
        {
            if (entry is null || entry.Count < 2 || entry[1] < 0 || entry[1] >= s)
                throw new ArgumentException($"Column {_columnIdx}: each cleared position needs a row 0 .. {s - 1} at element 1.", nameof(clear_pos));
            // Only the scratch list is sorted later, so the caller's order of entries stays as it
            // was.
            clear.Add(entry);
        }
        if (clear.Count == 0)
            throw new ArgumentException($"Column {_columnIdx}: a cascade needs at least one cleared position.", nameof(clear_pos));

        var len = GetIconMoveLen();
        _iconList.Sort(s_highestFirst);
        var visible = _visibleScratch;
        visible.Clear();
        // Indexes 0 and 1 are the spares above the window, so visible[0] is the top row.
        for (var i = 2; i < _iconList.Count; i++)
            visible.Add(_iconList[i]);
        clear.Sort(s_byRow);
        for (var k = 1; k < clear.Count; k++)
        {
            var row = clear[k][1];
            if (row == clear[k - 1][1])
            {
                clear.Clear();
                throw new ArgumentException($"Column {_columnIdx}: row {row} is cleared twice.", nameof(clear_pos));
            }
        }
        // Removing from the bottom row up keeps the smaller row indexes valid.
        for (var k = clear.Count - 1; k >= 0; k--)
            visible.RemoveAt(clear[k][1]);
        for (var k = 0; k < clear.Count; k++)
        {
            // Rows are looked up in _iconList, which still has the old order, because visible has
            // already shrunk.
            var removed = _iconList[clear[k][1] + 2];
            removed.SetPosition(OnAxis(len * (s + k)));
            // Inserting at the front puts the highest newcomer first. With three rows A, B, C and
            // rows 0 and 2 cleared, A goes to 3 × len, C to 4 × len, and visible becomes C, A, B.
            visible.Insert(0, removed);
        }
        var lowestHole = clear[^1][1];
        var drop = View.DropSettings;
        for (var k = s - 1; k >= 0; k--)
        {
            var icon = visible[k];
            // Icons below the lowest hole keep their place and only take their row and kind again.
            if (lowestHole >= k)
            {
                icon.IconRoot.sceneObject.SetActive(true);
                icon.dropStartPosY = len * (s - 1 - k);
                if (k >= clear.Count)
                {
                    icon.canMove = true;
                }
                else
                {
                    icon.dropDelayTag = true;
                    // The lowest newcomer waits 2 × delayTime and each one above it one delayTime
                    // more; with two cleared, 2 and 3.
                    StartRoutine(ReleaseAfter(icon, drop.delayTime * (clear.Count + 1 - k)));
                }
            }
            icon.SetRowIdx(k + 3);
            icon.SetData(View.RecordById(result[k]));
        }
        visible.Clear();
        clear.Clear();
        SetState(STATE.S_DROP);
    }

    private static IEnumerator ReleaseAfter(Icon icon, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        icon.canMove = true;
    }

    // The first animator on the icon or its active descendants hears it landed; one without the trigger is named, not fatal.
    private void SignalLanded(Icon icon)
    {
        if (icon.IconRoot.sceneObject.GetComponentInChildren<Animator>() is not { } animator)
            return;
        if (animator.HasParameter(DropedTrigger))
            animator.SetTrigger(DropedTrigger);
        else
            Log.Warning($"Column {_columnIdx}: the animator on '{animator.Name}' has no trigger \"{DropedTrigger}\"; the icon lands without its animation");
    }

    private void DropMove(float distance)
    {
        foreach (var icon in _iconList)
        {
            // A resting icon may hold a landing height from an earlier cascade, so it must not
            // reach the snap below.
            if (!icon.canMove)
                continue;
            icon.Move(distance);
            if (icon.GetPosY() <= icon.dropStartPosY)
            {
                icon.SetPosition(OnAxis(icon.dropStartPosY));
                icon.canMove = false;
                icon.dropDelayTag = false;
                SignalLanded(icon);
            }
        }
        var settled = 0;
        foreach (var icon in _iconList)
        {
            // Spares and untouched icons count as settled from the start; dropDelayTag keeps
            // newcomers still waiting from ending the cascade early.
            if (!icon.dropDelayTag && !icon.canMove)
                settled++;
        }
        if (settled != _iconList.Count)
            return;
        // The column is at rest with zero speed before the view hears of it, since DropIcon
        // accepts only S_OVER.
        SetState(STATE.S_OVER);
        _speed = 0f;
        View.SingleScrollDrop(_columnIdx);
        Log.Info("Drop Over:" + _columnIdx.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
