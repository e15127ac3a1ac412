using Platform.Lua;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>Cascade settings: falling speed and acceleration (negative) and the unit of the newcomers' delays.</summary>
    [Serializable]
    [LuaExport]
    public sealed class CommonDropData
    {
        public float maxSpeed;
        public float accelerateSpeed;
        public float delayTime;

        public CommonDropData Clone() => (CommonDropData)MemberwiseClone();
    }
}
