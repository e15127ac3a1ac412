using Platform.Lua;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>A column of the view with its own settings.</summary>
    [Serializable]
    [LuaExport]
    public sealed class SlotScrollData
    {
        public SlotScroll? child;
        public NotSharedData data = new();
    }
}
