/*
 * Turns icon ids into icon objects on the reels and takes them back into pools, one per template.
 * Cells and plain icons go through Place, which gets an object from GetIconObjectById and sets its
 * height on the reel. FixIcon starts a big icon at its bottom-left cell and hangs the whole
 * picture on it; Continue then follows the neighbour links and passes that picture on. The maps
 * and pools come from Init, which must have run first.
 */
using System.Numerics;
using Platform.Scene;

namespace Vireo;

public sealed partial class OlvarisIconRuler
{
    public override OlvarisIcon FixIcon(int row, int id, Transform rowTransform, float y)
    {
        // In the area's first reel a base id becomes cell 0, from which the big icon grows upwards
        // and to the right.
        if (IsFirstRow(row) && TryGetCell0(id, out var cell0))
            id = cell0;
        var icon = Place(id, rowTransform, y);
        if (IsBigCell0(id))
        {
            var content = bigContent ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': big icons need a bigContent layer.");
            var whole = GetIconObjectById(IsBigId00AndParse(id), content);
            // The picture hangs under another parent, so world positions are matched, after Place
            // has set the cell's own.
            whole.transform.position = icon.transform.position;
            icon.big = whole;
        }
        return icon;
    }

    public override OlvarisIcon GetRandomIcon(int row, Transform parent, float y) =>
        FixIcon(row, GetRandomIconId(row, false), parent, y);

    public override OlvarisIcon? GetResultIcon(int row, float y, Transform parent)
    {
        var id = GetResultId(row, y);
        return id == 0 ? null : FixIcon(row, id, parent, y);
    }

    /// <summary>The result id for a new icon at height <paramref name="y"/> of a stopping reel, 0 when none belongs there.</summary>
    public int GetResultId(int row, float y)
    {
        var machine = Machine;
        var result = machine.Results[row]
            ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': reel {row} has no result.");
        var rest = machine.GetResultDistance(row) + y;
        var f = rest / machine.iconHeight;
        var lines = machine.lineCount;
        var n = result.Count;
        // With 4 lines and 4 results, f = 3 gives result[0], the top line, and f = 0 gives
        // result[3]. A fifth entry added by FixResult is reached at f = −1. Heights up to a tenth
        // of a line off still match.
        if (lines - n - 0.1f < f && f < lines - 0.9f)
            return result[lines - (int)MathF.Round(f, MidpointRounding.ToEven) - 1];
        // The mode − 1 lines under the result draw without the mode's big icons, as one starting
        // there could stack its upper cells into the result. With 4 lines, 4 results and mode 3
        // these are f = −1 and f = −2.
        if (rest <= 0f && IsFirstRow(row) && f > lines - n - mode + 1 - 0.1f)
            return GetRandomIconId(row, true);
        return 0;
    }

    public override OlvarisIcon? GetRulerIcon(int row, OlvarisIcon? bottomIcon, Transform rowTransform)
    {
        // The left neighbour is asked first, so a flow reel follows it before any big icon begun
        // below is continued.
        var y = bottomIcon is null ? 0f : bottomIcon.Y + bottomIcon.height;
        var icon = GetIconByLeft(row, y, rowTransform);
        if (icon is not null || bottomIcon is null)
            return icon;
        return NewTopIcon(bottomIcon, rowTransform);
    }

    public override OlvarisIcon? GetIconByLeft(int row, float y, Transform rowTransform)
    {
        // Reel 0 has no left neighbour, and no mode makes reel 1 or 5 a flow reel.
        if (row is 0 or 1 or 5)
            return null;
        var machine = Machine;
        var line = (int)MathF.Round(y / machine.iconHeight, MidpointRounding.ToEven);
        var left = machine.GetRow(row - 1).GetLineIcon(line);
        // Only a flow reel moves with the reel to its left; a big icon left over from another mode must not
        // pull a reel that moves on its own off its lines.
        if (left is null || !IsFlowRow(row))
            return null;
        return NewRightIcon(left, rowTransform) ?? Place(left.ID, rowTransform, y);
    }

    /// <summary>
    /// Null for a plain icon and for a cell in the big icon's top row, as neither has a link
    /// upwards.
    /// </summary>
    public override OlvarisIcon? NewTopIcon(OlvarisIcon cur, Transform rowTransform) =>
        Continue(cur, Link(cur)?.Top, rowTransform, cur.Y + cur.height);

    public override OlvarisIcon? NewBottomIcon(OlvarisIcon icon, Transform rowTransform) =>
        Continue(icon, Link(icon)?.Bottom, rowTransform, icon.Y - icon.height);

    public override OlvarisIcon? NewRightIcon(OlvarisIcon icon, Transform rowTransform) =>
        Continue(icon, Link(icon)?.Right, rowTransform, icon.Y);

    public override OlvarisIcon? NewLeftIcon(OlvarisIcon icon, Transform rowTransform) =>
        Continue(icon, Link(icon)?.Left, rowTransform, icon.Y);

    public override void ReleaseIcon(OlvarisIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        // Only the link is dropped: other cells may hold the same whole picture, so it is not
        // released here.
        icon.big = null;
        icon.sceneObject.SetActive(false);
        var template = icon.Config?.templateIndex
            ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': icon '{icon.Name}' was not placed by a ruler.");
        _pool[template].Add(icon);
    }

    /// <summary>An icon object for <paramref name="id"/> under <paramref name="t"/>: the last one released for its template, else a new clone.</summary>
    public OlvarisIcon GetIconObjectById(int id, Transform t)
    {
        var config = ConfigOf(id);
        var pool = _pool[config.templateIndex];
        OlvarisIcon icon;
        if (pool.Count > 0)
        {
            icon = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (icon.transform.parent != t)
                icon.transform.SetParent(t, false);
            icon.sceneObject.SetActive(true);
        }
        else
        {
            icon = Instantiate(templates[config.templateIndex], t);
            icon.sceneObject.SetActive(true);
        }
        // Set on reused objects too, which still carry their earlier config; the position is left
        // to the caller.
        icon.SetConfig(config);
        return icon;
    }

    private OlvarisIcon Place(int id, Transform t, float y)
    {
        var icon = GetIconObjectById(id, t);
        icon.transform.localPosition = new Vector3(0f, y, 0f);
        return icon;
    }

    private DataMap<int>? Link(OlvarisIcon icon) => _bigSpriteMap.GetValueOrDefault(icon.ID);

    private OlvarisIcon? Continue(OlvarisIcon cur, DataMap<int>? next, Transform t, float y)
    {
        if (next is null)
            return null;
        var big = cur.big;
        var icon = Place(next.Data, t, y);
        icon.big = big;
        return icon;
    }
}
