using Platform.Lua;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>The opening icon ids of one column, top row first.</summary>
    [Serializable]
    [LuaExport]
    public sealed class Open
    {
        public List<int> uid = [];
    }
}
