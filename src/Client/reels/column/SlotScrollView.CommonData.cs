using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>Motion settings shared by every column. Speeds and accelerations are negative (icons move down).</summary>
    [Serializable]
    [LuaExport]
    public sealed class CommonData
    {
        public Vector2 iconSize;
        public float initSpeed;
        public float maxSpeed;
        public bool notSlowDownToStop;
        public float immediatelySpeed;
        public float accelerateSpeed;
        public float replaceBlurSpeed;
        public int stopLoop;
        [TemplateField] private float _backDistance;
        public float backTime;

        /// <summary>The bounce overshoot in UI units.</summary>
        public float BackDistance => _backDistance * iconSize.Y;

        /// <summary>The bounce overshoot in icon heights, as the settings give it.</summary>
        internal float BackDistanceInIcons
        {
            get => _backDistance;
            set => _backDistance = value;
        }

        public CommonData Clone() => (CommonData)MemberwiseClone();
    }
}
