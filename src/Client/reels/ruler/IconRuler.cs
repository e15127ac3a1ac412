using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// The rule that decides what enters a ruler reel, and the icon ids it speaks in. A big icon of base id B,
/// W reels wide and H lines high has one id per cell (index 0 … W × H − 1, cell 0 bottom-left, row-major from
/// the bottom) and one for its whole picture (index 255): B in bits 31 … 16, W in 15 … 12, H in 11 … 8, the
/// index in 7 … 0. A plain icon's id is its base id.
/// </summary>
[LuaExport]
public abstract class IconRuler : Behaviour
{
    public const int WHOLE_PICTURE = 255;

    // The smallest id with bits above the index byte beyond a plain id's range.
    private const int FirstBigId = 65280;

    /// <summary>The width of the big icons in play.</summary>
    public int mode = 1;

    public static int ParseId(int baseId, int width, int height, int index) =>
        (baseId << 16) | (width << 12) | (height << 8) | index;

    /// <summary>The height in lines of a big icon's id.</summary>
    public static int GetRowCount(int id) => (id >> 8) & 0xF;

    /// <summary>For a bottom-left cell (index 0) the id of its whole picture; 0 for any other cell.</summary>
    public static int IsBigId00AndParse(int id) => (id & 0xFF) != 0 ? 0 : id | WHOLE_PICTURE;

    /// <summary>The base id a result names: a plain id as it is, a big icon's id shifted down to its base.</summary>
    public static int ParseBaseId(int id) => id < FirstBigId ? id : id >> 16;

    /// <summary>Whether the id is a big icon's bottom-left cell; plain ids may have a low byte of 0 too.</summary>
    internal static bool IsBigCell0(int id) => id >= FirstBigId && (id & 0xFF) == 0;

    public abstract void Init();

    /// <summary>Completes a big icon cut by the bottom of the window in a result (top line first), in place.</summary>
    public abstract void FixResult(List<int> result, int row);

    public abstract OlvarisIcon? NewTopIcon(OlvarisIcon cur, Transform rowTransform);

    public abstract OlvarisIcon? NewRightIcon(OlvarisIcon icon, Transform rowTransform);

    /// <summary>The icon for <paramref name="id"/> at height <paramref name="y"/> of the reel, a big icon's cell 0 where the mode makes it one.</summary>
    public abstract OlvarisIcon FixIcon(int row, int id, Transform rowTransform, float y);

    /// <summary>Whether the reel is the first (leftmost) of the big icons' area in the current mode.</summary>
    public abstract bool IsFirstRow(int row);

    /// <summary>Whether the reel copies its left neighbour in the current mode.</summary>
    public abstract bool IsFlowRow(int row);

    public abstract OlvarisIcon GetRandomIcon(int row, Transform parent, float y);

    public abstract OlvarisIcon? NewBottomIcon(OlvarisIcon icon, Transform rowTransform);

    public abstract OlvarisIcon? NewLeftIcon(OlvarisIcon icon, Transform rowTransform);

    /// <summary>The opening ids of a reel, top line first.</summary>
    public abstract List<int> GetInitRow(int row);

    public abstract void ReleaseIcon(OlvarisIcon icon);

    /// <summary>The ids random draws leave out, from now on exactly these.</summary>
    public abstract void SetNoIcons(List<int> ids);

    public abstract OlvarisIcon? GetIconByLeft(int row, float y, Transform rowTransform);

    public abstract OlvarisIcon? GetResultIcon(int row, float y, Transform parent);

    public abstract OlvarisIcon? GetRulerIcon(int row, OlvarisIcon? bottomIcon, Transform rowTransform);

    public abstract List<Sprite?> getIconSpriteList(List<int> ids);
}
