using Platform.Lua;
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
}
