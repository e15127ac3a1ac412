using Platform.Lua;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>One column's own settings: its visible rows and its start (and stop) delay per mode.</summary>
    [Serializable]
    [LuaExport]
    public sealed class NotSharedData
    {
        public int iconShowCount;
        public List<float> startDelay = [];
    }
}
