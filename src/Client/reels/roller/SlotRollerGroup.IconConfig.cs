using Platform.Lua;
using Platform.Rendering;

namespace Vireo;

public sealed partial class SlotRollerGroup
{
    /// <summary>One picture of the catalogue; results name it by its 1-based position.</summary>
    [Serializable]
    [LuaExport]
    public struct IconConfig
    {
        /// <summary>Not read by the reels.</summary>
        public int id;
        public Sprite? sprite;
        public Sprite? spriteBlur;
    }
}
