using Platform.Audio;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

public sealed partial class BigTurntable
{
    /// <summary>The pointer and its click.</summary>
    [Serializable]
    [LuaExport]
    public struct CollisionData
    {
        public Transform? pointer;

        /// <summary>How far a peg flicks the pointer, in degrees.</summary>
        public float deflectionAngle;

        /// <summary>Seconds for the pointer to swing back from the full deflection.</summary>
        public float time;

        public AudioClip? audioClip;
    }
}
